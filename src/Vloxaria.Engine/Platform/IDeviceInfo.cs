using System.Numerics;

namespace Vloxaria.Engine.Platform;

/// <summary>What the game may ask of the device it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The operating system's interface language as a culture name, such as "ja-JP".</summary>
    string SystemLanguage { get; }

    /// <summary>The part of the canvas not covered by notches or bars, in canvas pixels: x, y, width, height.</summary>
    Vector4 SafeArea { get; }

    /// <summary>Whether and how the network can be reached.</summary>
    NetworkReachability Reachability { get; }
}
