namespace Vloxaria.Engine.Shapes;

/// <summary>Border widths in pixels that are drawn unscaled when a picture is stretched.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    /// <summary>The same border on every side.</summary>
    public static NineSlice Uniform(int border) => new(border, border, border, border);
}
