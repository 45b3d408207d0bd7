using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A calendar clock that moves only when told: by frames, or set by a test.</summary>
public sealed class ManualWallClock : IWallClock
{
    /// <summary>A clock that stands at the start until a test moves it.</summary>
    public ManualWallClock(DateTimeOffset start) => Now = start;

    /// <inheritdoc/>
    public DateTimeOffset Now { get; set; }
}
