namespace Vloxaria.Engine.Platform;

/// <summary>The platform services of one run, handed to every scene and component.</summary>
public sealed class EngineServices
{
    public required SaveStore Store { get; init; }

    public required IDevLog Log { get; init; }

    public required IRandom Random { get; init; }

    public required IWallClock Clock { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required ITextMeasure TextMeasure { get; init; }

    public required GameSettings Settings { get; init; }

    public required IAudio Audio { get; init; }

    public required IAdService Ads { get; init; }

    /// <summary>What the ad network has on screen, for the screens that draw it.</summary>
    public required IAdDisplay AdDisplay { get; init; }

    public required INotificationService Notifications { get; init; }

    public required IShareService Share { get; init; }

    public required IWebRequests Web { get; init; }

    public required IUrlOpener Urls { get; init; }

    public required IAppFiles Files { get; init; }

    public required IScreenCapture Capture { get; init; }

    public required IPictureLoader Pictures { get; init; }
}
