using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Platform;

/// <summary>Measures text as the renderer will draw it, in canvas pixels.</summary>
public interface ITextMeasure
{
    /// <summary>The size of <paramref name="text"/> in <paramref name="font"/>, or in the game language's face when null.</summary>
    Vector2 Measure(string text, float fontSize, float lineSpacing, FontFace? font = null);
}
