using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// One thing a frame draws, kept so the next frame can tell what changed: what made it, the clip in force, a
/// screen box that holds every pixel it touches, and every value its pixels depend on. Two commands that are
/// <see cref="SameAs"/> each other draw the same pixels.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The component that made it; none for the bars, told apart by <see cref="Sub"/>.</summary>
    public object? Owner;

    public int Sub;

    /// <summary>Local units to screen units.</summary>
    public Matrix3x2 Transform;

    /// <summary>An image's local units to canvas units, which its cut-out is found in.</summary>
    public Matrix3x2 World;

    public Vector2 Min;
    public Vector2 Size;
    public float Alpha;
    public float Shade;
    public Rgba Colour;
    public Rgba OutlineColour;
    public float OutlineDistance;
    public int OutlineCopies;
    public Texture2D Texture;
    public Rectangle Source;
    public float Fill;
    public int Method;
    public Rectangle Hole;
    public float Radius;

    /// <summary>How a picture with mipmaps is sampled, as <see cref="TextureFilter"/> plus one; 0 for one without.</summary>
    public int Filter;

    /// <summary>Which layout of its text a label or world text drew; a new layout has a new number.</summary>
    public int Layout;

    /// <summary>The scissor it is drawn under, in screen units.</summary>
    public Rectangle Clip;

    /// <summary>Every pixel it can touch lies inside, in screen units.</summary>
    public Rectangle Box;

    /// <summary>Whether both were made by the same thing, so one follows on from the other.</summary>
    public readonly bool SameOrigin(in DrawCommand other) => Kind == other.Kind && ReferenceEquals(Owner, other.Owner) && Sub == other.Sub;

    /// <summary>Whether both draw the same pixels.</summary>
    public readonly bool SameAs(in DrawCommand o) =>
        SameOrigin(o)
        && Transform == o.Transform
        && World == o.World
        && Min == o.Min
        && Size == o.Size
        && Alpha == o.Alpha
        && Shade == o.Shade
        && Colour == o.Colour
        && OutlineColour == o.OutlineColour
        && OutlineDistance == o.OutlineDistance
        && OutlineCopies == o.OutlineCopies
        && Texture.Id == o.Texture.Id
        && Texture.Width == o.Texture.Width
        && Texture.Height == o.Texture.Height
        && Same(Source, o.Source)
        && Fill == o.Fill
        && Method == o.Method
        && Same(Hole, o.Hole)
        && Radius == o.Radius
        && Filter == o.Filter
        && Layout == o.Layout
        && Same(Clip, o.Clip)
        && Same(Box, o.Box);

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
