using System.Numerics;

namespace Vloxaria.Engine.Platform;

/// <summary>Measures text as the renderer will draw it, in canvas pixels.</summary>
public interface ITextMeasure
{
    Vector2 Measure(string text, float fontSize, float lineSpacing);
}
