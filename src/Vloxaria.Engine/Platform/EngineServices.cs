namespace Vloxaria.Engine.Platform;

/// <summary>The platform services of one run, handed to every scene and component.</summary>
public sealed class EngineServices
{
    /// <summary>The save store every stored key goes through.</summary>
    public required SaveStore Store { get; init; }

    /// <summary>The developer log.</summary>
    public required IDevLog Log { get; init; }

    /// <summary>The one shared random generator.</summary>
    public required IRandom Random { get; init; }

    /// <summary>The wall clock, for times that outlast a run.</summary>
    public required IWallClock Clock { get; init; }

    /// <summary>The system's language, screen and safe area.</summary>
    public required IDeviceInfo Device { get; init; }

    /// <summary>Measures text as the renderer will draw it.</summary>
    public required ITextMeasure TextMeasure { get; init; }

    /// <summary>The run's settings: file, defaults and command line.</summary>
    public required GameSettings Settings { get; init; }

    /// <summary>Sound effects and music.</summary>
    public required IAudio Audio { get; init; }

    /// <summary>Full screen or a window.</summary>
    public required IScreenMode ScreenMode { get; init; }

    /// <summary>The ad network.</summary>
    public required IAdService Ads { get; init; }

    /// <summary>What the ad network has on screen, for the screens that draw it.</summary>
    public required IAdDisplay AdDisplay { get; init; }

    /// <summary>Local notifications shown while the game is away.</summary>
    public required INotificationService Notifications { get; init; }

    /// <summary>Shares a message, a link and a picture.</summary>
    public required IShareService Share { get; init; }

    /// <summary>Web requests with a time-out and a size limit.</summary>
    public required IWebRequests Web { get; init; }

    /// <summary>Opens web addresses in the system's browser.</summary>
    public required IUrlOpener Urls { get; init; }

    /// <summary>The app's folders and files.</summary>
    public required IAppFiles Files { get; init; }

    /// <summary>Captures the game's screen as a picture.</summary>
    public required IScreenCapture Capture { get; init; }

    /// <summary>Decodes downloaded pictures.</summary>
    public required IPictureLoader Pictures { get; init; }
}
