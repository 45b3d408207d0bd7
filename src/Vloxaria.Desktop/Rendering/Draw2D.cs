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
