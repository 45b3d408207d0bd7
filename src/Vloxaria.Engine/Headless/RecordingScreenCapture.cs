using System.Text;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A capture that records the rows asked for and returns bytes naming the capture, so a test can tell one from the next.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    private readonly List<(float Top, float Bottom)> captures = new();

    /// <summary>Every capture asked for, by its canvas rows.</summary>
    public IReadOnlyList<(float Top, float Bottom)> Captures => captures;

    /// <inheritdoc/>
    public byte[]? CapturePng(float canvasTop, float canvasBottom)
    {
        captures.Add((canvasTop, canvasBottom));
        return Encoding.ASCII.GetBytes("capture " + captures.Count);
    }
}
