namespace Vloxaria.Engine.Platform;

/// <summary>The machine's local calendar time.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc/>
    public DateTimeOffset Now => DateTimeOffset.Now;
}
