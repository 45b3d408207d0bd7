using System.Diagnostics.CodeAnalysis;

namespace Vloxaria.Engine.Platform;

/// <summary>The machine's local calendar time.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The host-side clock: the one place that reads the machine's time.")]
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc/>
    public DateTimeOffset Now => DateTimeOffset.Now;
}
