using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// Turns a <see cref="Picture"/> into RGBA8 pixels (straight alpha, top row first). Each shape is painted
/// source-over within its own bounding box; edges are antialiased from the signed distance at pixel centres.
/// </summary>
public static class PictureRasterizer
{
    /// <summary>Part of every cached picture's key: raise it with any change here, in the edge bleed or in the mipmaps that changes a pixel.</summary>
    public const int Version = 1;

    // Bands of rows small enough that their working buffer stays in cache while every shape crosses it.
    private const int BandRows = 32;

    /// <summary>The side of a picture's <paramref name="side"/> drawn at <paramref name="scale"/>: at least a pixel, and whole at 1.</summary>
    public static int SideAt(int side, float scale) => side <= 0 ? 0 : Math.Max(1, (int)MathF.Ceiling((side * scale) - 0.01f));

    /// <param name="parallel">Whether bands of rows may be painted on several threads; the result is the same.</param>
    /// <param name="scale">How large to draw it: its pixels are <see cref="SideAt"/> its width by its height.</param>
    public static byte[] Rasterize(Picture picture, bool parallel = true, float scale = 1f)
    {
        int w = SideAt(picture.Width, scale), h = SideAt(picture.Height, scale);
        var pixels = new byte[w * h * 4];
        if (w == 0 || h == 0)
        {
            return pixels;
        }

        var layers = picture.Shapes.Select(s => new ShapeLayer(s, scale)).ToArray();
        int bands = (h + BandRows - 1) / BandRows;
        if (parallel && bands > 1 && (long)w * h >= 64 * 1024)
        {
            Parallel.For(0, bands, b => PaintBand(layers, pixels, w, h, b));
        }
        else
        {
            for (int b = 0; b < bands; b++)
            {
                PaintBand(layers, pixels, w, h, b);
            }
        }

        return pixels;
    }

    private static void PaintBand(ShapeLayer[] layers, byte[] pixels, int w, int h, int band)
    {
        int top = band * BandRows, bottom = Math.Min(h, top + BandRows);
        int stride = w * 4;
        var canvas = ArrayPool<float>.Shared.Rent(stride * (bottom - top));
        try
        {
            Array.Clear(canvas, 0, stride * (bottom - top));
            foreach (var layer in layers)
            {
                if (layer.HasShadow)
                {
                    PaintRows(layer, layer.ShadowBox, canvas, w, top, bottom, shadow: true);
                }

                if (layer.HasBody)
                {
                    PaintRows(layer, layer.Box, canvas, w, top, bottom, shadow: false);
                }
            }

            ToBytes(canvas, pixels.AsSpan(top * stride, (bottom - top) * stride));
        }
        finally
        {
            ArrayPool<float>.Shared.Return(canvas);
        }
    }

    private static void PaintRows(ShapeLayer layer, ShapeBounds box, float[] canvas, int w, int top, int bottom, bool shadow)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(box.Left)), x1 = Math.Min(w, (int)MathF.Ceiling(box.Right));
        int y0 = Math.Max(top, (int)MathF.Floor(box.Top)), y1 = Math.Min(bottom, (int)MathF.Ceiling(box.Bottom));
        if (x0 >= x1)
        {
            return;
        }

        for (int y = y0; y < y1; y++)
        {
            var row = canvas.AsSpan(((y - top) * w * 4) + (x0 * 4), (x1 - x0) * 4);
            if (shadow)
            {
                layer.PaintShadowRow(row, y, x0);
            }
            else
            {
                layer.PaintRow(row, y, x0);
            }
        }
    }

    // Un-premultiplies one pixel at a time as a four-lane vector.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToBytes(float[] canvas, Span<byte> bytes)
    {
        var half = Vector128.Create(0.5f);
        var top = Vector128.Create(255f);
        for (int i = 0; i + 4 <= bytes.Length; i += 4)
        {
            float a = canvas[i + 3];
            if (a <= 0.5f / 255f)
            {
                continue;
            }

            float k = 255f / a;
            var v = Vector128.Create(canvas[i], canvas[i + 1], canvas[i + 2], a);
            var q = Vector128.ConvertToInt32(Vector128.Min((v * Vector128.Create(k, k, k, 255f)) + half, top));
            bytes[i] = (byte)q.GetElement(0);
            bytes[i + 1] = (byte)q.GetElement(1);
            bytes[i + 2] = (byte)q.GetElement(2);
            bytes[i + 3] = (byte)q.GetElement(3);
        }
    }
}
