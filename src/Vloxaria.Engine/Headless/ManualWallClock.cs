using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A calendar clock that moves only when told: by frames, or set by a test.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTimeOffset start) => Now = start;

    public DateTimeOffset Now { get; set; }
}
