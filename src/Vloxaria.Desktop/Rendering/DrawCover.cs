using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>A rectangle of the screen (in screen units) that command <paramref name="Index"/> of a list paints opaquely.</summary>
public readonly record struct DrawCover(int Index, Rectangle Area)
{
    public static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
