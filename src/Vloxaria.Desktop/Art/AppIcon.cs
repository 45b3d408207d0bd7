using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// The game's icon: the cat of the first apartment, its tail behind it, drawn from the same shapes as in the room
/// and centred on a transparent square. The PNGs beside the program are made from it by tools/Vloxaria.IconMaker
/// (a test holds them to it); the window and the desktop read those files.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon's name in the desktop's icon theme and in the desktop entry.</summary>
    public const string Name = "vloxaria";

    /// <summary>The sizes of the hicolor theme the game ships, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes the window hands the window manager, which picks one for the title bar and the task list.</summary>
    public static readonly int[] WindowSizes = [32, 48, 64, 128];

    // Drawn this many times larger and averaged down, so thin strokes keep their weight at 16 pixels.
    private const int Supersample = 4;

    // Room around the cat, as a share of the square's side.
    private const float Margin = 0.04f;

    /// <summary>The icon's file for <paramref name="size"/> under <paramref name="root"/>, laid out as the hicolor theme lays it.</summary>
    public static string PathIn(string root, int size) => Path.Combine(root, "hicolor", $"{size}x{size}", "apps", Name + ".png");

    /// <summary>The folder of the icons shipped beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "icons");

    /// <summary>The icon at <paramref name="size"/> pixels square, RGBA8 with straight alpha, top row first.</summary>
    public static byte[] Draw(int size)
    {
        var cat = CharacterPictures.Cat();
        var tail = CharacterPictures.CatTail();
        var tailCorner = CharacterPictures.CatTailBase - (CharacterPictures.CatTailSize / 2);

        // Where the cat's pixels are, in its own units, sets the square it is centred in.
        int width = Math.Max(cat.Width, (int)(tailCorner.X + tail.Width)), height = Math.Max(cat.Height, (int)(tailCorner.Y + tail.Height));
        var (low, high) = Bounds(Compose(cat, tail, tailCorner, 1f, Vector2.Zero, width, height), width, height);
        float side = MathF.Max(high.X - low.X, high.Y - low.Y) / (1 - (2 * Margin));
        var centre = (low + high) / 2;
        int big = size * Supersample;
        float scale = big / side;
        var canvas = Compose(cat, tail, tailCorner, scale, ((centre * scale) - new Vector2(big / 2f)) * -1, big, big);
        return Shrink(canvas, big, Supersample);
    }

    // The cat over its tail on a canvas of premultiplied floats, the cat's corner at offset.
    private static float[] Compose(Picture cat, Picture tail, Vector2 tailCorner, float scale, Vector2 offset, int width, int height)
    {
        var canvas = new float[width * height * 4];
        Paint(canvas, width, height, tail, scale, offset + (tailCorner * scale));
        Paint(canvas, width, height, cat, scale, offset);
        return canvas;
    }

    private static void Paint(float[] canvas, int width, int height, Picture picture, float scale, Vector2 at)
    {
        var rgba = PictureRasterizer.Rasterize(picture, parallel: true, scale);
        int w = PictureRasterizer.SideAt(picture.Width, scale), h = PictureRasterizer.SideAt(picture.Height, scale);
        int x0 = (int)MathF.Round(at.X), y0 = (int)MathF.Round(at.Y);
        for (int y = Math.Max(0, -y0); y < h && y + y0 < height; y++)
        {
            for (int x = Math.Max(0, -x0); x < w && x + x0 < width; x++)
            {
                int p = ((y * w) + x) * 4, q = (((y + y0) * width) + x + x0) * 4;
                float a = rgba[p + 3] / 255f, keep = 1 - a;
                canvas[q] = (rgba[p] / 255f * a) + (canvas[q] * keep);
                canvas[q + 1] = (rgba[p + 1] / 255f * a) + (canvas[q + 1] * keep);
                canvas[q + 2] = (rgba[p + 2] / 255f * a) + (canvas[q + 2] * keep);
                canvas[q + 3] = a + (canvas[q + 3] * keep);
            }
        }
    }

    // The box of the pixels that show, ignoring the faintest edge of the soft shadow.
    private static (Vector2 Low, Vector2 High) Bounds(float[] canvas, int width, int height)
    {
        int minX = width, minY = height, maxX = 0, maxY = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (canvas[(((y * width) + x) * 4) + 3] > 0.05f)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x + 1), Math.Max(maxY, y + 1));
                }
            }
        }

        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    // Averages each block of factor x factor premultiplied pixels into one straight-alpha byte pixel.
    private static byte[] Shrink(float[] canvas, int big, int factor)
    {
        int size = big / factor;
        var icon = new byte[size * size * 4];
        float n = factor * factor;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                {
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int p = ((((y * factor) + sy) * big) + (x * factor) + sx) * 4;
                        (r, g, b, a) = (r + canvas[p], g + canvas[p + 1], b + canvas[p + 2], a + canvas[p + 3]);
                    }
                }

                int q = ((y * size) + x) * 4;
                a /= n;
                if (a > 0)
                {
                    icon[q] = ToByte(r / n / a);
                    icon[q + 1] = ToByte(g / n / a);
                    icon[q + 2] = ToByte(b / n / a);
                    icon[q + 3] = ToByte(a);
                }
            }
        }

        return icon;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
