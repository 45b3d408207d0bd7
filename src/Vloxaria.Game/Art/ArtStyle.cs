using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Art;

/// <summary>The shared look: one outline weight, light from the upper left, so shadows fall down and right.</summary>
public static class ArtStyle
{
    public const float Outline = 4f;

    public static readonly Shadow Drop = new(new Vector2(3, 6), 6, Palette.ShadowTint);
    public static readonly Shadow Soft = new(new Vector2(4, 10), 16, Palette.ShadowTint);

    public static Paint Inked(Rgba fill, Shadow? shadow = null) => new(fill, Palette.Ink, Outline, shadow);

    public static Paint Inked(Gradient fill, Shadow? shadow = null) => new(fill.From, Palette.Ink, Outline, shadow, fill);

    public static Paint Flat(Rgba fill, Shadow? shadow = null) => new(fill, Shadow: shadow);

    public static Paint Flat(Gradient fill, Shadow? shadow = null) => new(fill.From, Shadow: shadow, Gradient: fill);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The patch of shade on the floor under something that stands there.</summary>
    public static Shape FloorShade(float x, float y, float radiusX, float radiusY = 10) => new Ellipse(x, y, radiusX, radiusY, Flat(Palette.ShadowTint));

    /// <summary>A streak of light along an edge that faces the window.</summary>
    public static Shape Gleam(Vector2 from, Vector2 to, float thickness = 5, float strength = 1) => new Line(from, to, thickness, Flat(Palette.Highlight.Fade(strength)));

    /// <summary>A four-pointed glint.</summary>
    public static Shape Sparkle(float x, float y, float r, Rgba colour) => new Star(x, y, r, r * 0.3f, 4, Flat(colour), Rounding: r * 0.08f);

    /// <summary>An inked fill lit from the upper left.</summary>
    public static Paint Lit(Rgba lit, Rgba shade, Shadow? shadow = null) => Inked(Gradient.Diagonal(lit, shade), shadow);
}
