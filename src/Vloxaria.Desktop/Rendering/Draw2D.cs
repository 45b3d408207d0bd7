using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Drawing under a node's transform: the matrix is handed to rlgl, which applies it to each vertex on the
/// CPU without flushing the batch, so shapes keep their rotation and scale and stay sharp at any window size.
/// </summary>
public static class Draw2D
{
    // Unit-square angles (clockwise from twelve o'clock) of the corners a radial fill must pass through.
    private static readonly float[] CornerAngles = [MathF.PI * 0.25f, MathF.PI * 0.75f, MathF.PI * 1.25f, MathF.PI * 1.75f];

    /// <summary>Makes <paramref name="m"/> (local units to screen units) the transform of what is drawn until <see cref="PopTransform"/>.</summary>
    public static unsafe void PushTransform(in Matrix3x2 m)
    {
        Rlgl.PushMatrix();
        float* f = stackalloc float[16];
        f[0] = m.M11;
        f[1] = m.M12;
        f[2] = 0;
        f[3] = 0;
        f[4] = m.M21;
        f[5] = m.M22;
        f[6] = 0;
        f[7] = 0;
        f[8] = 0;
        f[9] = 0;
        f[10] = 1;
        f[11] = 0;
        f[12] = m.M31;
        f[13] = m.M32;
        f[14] = 0;
        f[15] = 1;
        Rlgl.MultMatrixf(f);
    }

    public static void PopTransform() => Rlgl.PopMatrix();

    public static Color ToColor(Rgba c, float alpha, float shade) =>
        new((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255));

    /// <summary>The screen bounds of a local rectangle under <paramref name="m"/>.</summary>
    public static Rectangle Bounds(Vector2 min, Vector2 size, in Matrix3x2 m)
    {
        if (m.M12 == 0 && m.M21 == 0)
        {
            var p = Vector2.Transform(min, m);
            var q = Vector2.Transform(min + size, m);
            var low = Vector2.Min(p, q);
            var high = Vector2.Max(p, q);
            return new Rectangle(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }

        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + new Vector2(size.X, 0), m);
        var c = Vector2.Transform(min + size, m);
        var d = Vector2.Transform(min + new Vector2(0, size.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>
    /// The part of a rectangle a radial fill of <paramref name="amount"/> shows, clockwise from twelve o'clock,
    /// as a fan of triangles drawn with the texture's matching part.
    /// </summary>
    public static void RadialFill(uint textureId, Rectangle dest, Rectangle uv, float amount, Color tint)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        float end = amount * MathF.PI * 2f;
        // Triangles go out as quads with a repeated corner, as raylib's own fans do: switching the batch
        // from triangles back to quads misaligns the quads drawn after them.
        Rlgl.CheckRenderBatchLimit(4 * (CornerAngles.Length + 2));
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var from = SquarePoint(0f);
        foreach (float corner in CornerAngles)
        {
            if (corner >= end)
            {
                break;
            }

            var to = SquarePoint(corner);
            Triangle(from, to, dest, uv);
            from = to;
        }

        Triangle(from, SquarePoint(end), dest, uv);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// <paramref name="outer"/> filled with <paramref name="tint"/> except <paramref name="hole"/>, whose corners are
    /// rounded by <paramref name="radius"/>; the arcs fade over <paramref name="feather"/> units so they stay smooth without MSAA.
    /// </summary>
    public static void FillAround(Rectangle outer, Rectangle hole, float radius, float feather, Color tint)
    {
        float left = Math.Clamp(hole.X, outer.X, outer.X + outer.Width);
        float top = Math.Clamp(hole.Y, outer.Y, outer.Y + outer.Height);
        float right = Math.Clamp(hole.X + hole.Width, left, outer.X + outer.Width);
        float bottom = Math.Clamp(hole.Y + hole.Height, top, outer.Y + outer.Height);
        float r = Math.Clamp(radius, 0, MathF.Min(right - left, bottom - top) / 2f);

        Rlgl.CheckRenderBatchLimit(4 * (4 + (4 * CornerSegments * 2)));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Band(outer.X, outer.Y, outer.X + outer.Width, top, tint);
        Band(outer.X, bottom, outer.X + outer.Width, outer.Y + outer.Height, tint);
        Band(outer.X, top, left, bottom, tint);
        Band(right, top, outer.X + outer.Width, bottom, tint);
        if (r > 0)
        {
            Corner(new Vector2(left, top), new Vector2(left + r, top + r), MathF.PI, r, feather, tint);
            Corner(new Vector2(right, top), new Vector2(right - r, top + r), MathF.PI * 1.5f, r, feather, tint);
            Corner(new Vector2(right, bottom), new Vector2(right - r, bottom - r), 0, r, feather, tint);
            Corner(new Vector2(left, bottom), new Vector2(left + r, bottom - r), MathF.PI * 0.5f, r, feather, tint);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private const int CornerSegments = 12;

    // Emits a quad whose first two corners take colour a and last two colour b, wound as raylib winds its rectangles, so culling keeps it.
    private static void Facing(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color a, Color b)
    {
        float area = Cross(p0, p1) + Cross(p1, p2) + Cross(p2, p3) + Cross(p3, p0);
        if (area > 0)
        {
            (p0, p1, p2, p3) = (p1, p0, p3, p2);
        }

        Rlgl.Color4ub(a.R, a.G, a.B, a.A);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(b.R, b.G, b.B, b.A);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static void Band(float x0, float y0, float x1, float y1, Color c)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.Vertex2f(x1, y0);
    }

    // The square between a hole's corner and its arc: solid out to the arc, then a ring fading into the hole.
    private static void Corner(Vector2 corner, Vector2 centre, float from, float r, float feather, Color c)
    {
        float outerR = r + (feather / 2f);
        float innerR = MathF.Max(0, r - (feather / 2f));
        for (int i = 0; i < CornerSegments; i++)
        {
            float a0 = from + (MathF.PI / 2f * i / CornerSegments);
            float a1 = from + (MathF.PI / 2f * (i + 1) / CornerSegments);
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var o0 = Vector2.Clamp(centre + (d0 * outerR), Vector2.Min(corner, centre), Vector2.Max(corner, centre));
            var o1 = Vector2.Clamp(centre + (d1 * outerR), Vector2.Min(corner, centre), Vector2.Max(corner, centre));
            Facing(corner, o1, o0, o0, c, c);

            var i0 = centre + (d0 * innerR);
            var i1 = centre + (d1 * innerR);
            Facing(o0, o1, i1, i0, c, c with { A = 0 });
        }
    }

    // Where a ray from the centre of the unit square at this clockwise angle from the top leaves it.
    private static Vector2 SquarePoint(float angle)
    {
        float dx = MathF.Sin(angle);
        float dy = -MathF.Cos(angle);
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + (dx * t), 0.5f + (dy * t));
    }

    private static void Triangle(Vector2 from, Vector2 to, Rectangle dest, Rectangle uv)
    {
        Vertex(new Vector2(0.5f, 0.5f), dest, uv);
        Vertex(to, dest, uv);
        Vertex(from, dest, uv);
        Vertex(from, dest, uv);
    }

    private static void Vertex(Vector2 unit, Rectangle dest, Rectangle uv)
    {
        Rlgl.TexCoord2f(uv.X + (unit.X * uv.Width), uv.Y + (unit.Y * uv.Height));
        Rlgl.Vertex2f(dest.X + (unit.X * dest.Width), dest.Y + (unit.Y * dest.Height));
    }
}
