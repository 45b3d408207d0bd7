using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Headless;

/// <summary>A device with a chosen language and a full-screen safe area.</summary>
public sealed class HeadlessDevice : IDeviceInfo
{
    /// <inheritdoc/>
    public string SystemLanguage { get; set; } = "en-US";

    /// <inheritdoc/>
    public Vector4 SafeArea { get; set; } = new(0, 0, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);

    /// <inheritdoc/>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
