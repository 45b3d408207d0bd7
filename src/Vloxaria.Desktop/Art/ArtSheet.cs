using Raylib_cs;
using Vloxaria.Engine.Shapes;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// A developer's contact sheet: the catalogue's pictures drawn side by side on a light backing and written to
/// a PNG, so art can be judged without playing to it. A picture larger than a cell is shrunk to fit.
/// </summary>
public static class ArtSheet
{
    private const int Cell = 600, Gap = 16, Columns = 4;

    // Light grey shows white edges and soft shadows alike.
    private static readonly byte[] Backing = [226, 222, 218];

    /// <summary>The rows of a group (Apartment, Interface, Effects), or those whose id starts with <paramref name="filter"/>; every row for null.</summary>
    public static IReadOnlyList<ArtRow> Select(string? filter)
    {
        if (filter == null)
        {
            return ArtCatalog.Rows;
        }

        bool isGroup = Enum.TryParse<ArtGroup>(filter, ignoreCase: true, out var group);
        return [.. ArtCatalog.Rows.Where(row => isGroup ? row.Group == group : row.Id.StartsWith(filter, StringComparison.OrdinalIgnoreCase))];
    }

    /// <summary>Draws the pictures and writes the sheet; one or two pictures are drawn at full size.</summary>
    public static bool Write(string path, IReadOnlyList<ArtRow> rows)
    {
        if (rows.Count == 0)
        {
            return false;
        }

        var pictures = rows.Select(row => row.Build()).ToArray();
        int cell = pictures.Length <= 2 ? pictures.Max(p => Math.Max(p.Width, p.Height)) : Cell;
        int columns = Math.Min(Columns, pictures.Length), lines = (pictures.Length + columns - 1) / columns;
        int width = Gap + (columns * (cell + Gap)), height = Gap + (lines * (cell + Gap));
        var sheet = new byte[width * height * 4];
        for (int i = 0; i < sheet.Length; i += 4)
        {
            (sheet[i], sheet[i + 1], sheet[i + 2], sheet[i + 3]) = (Backing[0], Backing[1], Backing[2], 255);
        }

        var pixels = new byte[pictures.Length][];
        Parallel.For(0, pictures.Length, i => pixels[i] = PictureRasterizer.Rasterize(pictures[i]));
        for (int i = 0; i < pictures.Length; i++)
        {
            Place(sheet, width, pictures[i], pixels[i], Gap + ((i % columns) * (cell + Gap)), Gap + ((i / columns) * (cell + Gap)), cell);
        }

        return Export(path, sheet, width, height);
    }

    // Each sheet pixel averages the picture's pixels under it, blended over the backing.
    private static void Place(byte[] sheet, int sheetWidth, Picture picture, byte[] rgba, int x0, int y0, int cell)
    {
        int step = Math.Max(1, (Math.Max(picture.Width, picture.Height) + cell - 1) / cell);
        int w = picture.Width / step, h = picture.Height / step;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < step; sy++)
                {
                    for (int sx = 0; sx < step; sx++)
                    {
                        int p = ((((y * step) + sy) * picture.Width) + (x * step) + sx) * 4;
                        float alpha = rgba[p + 3] / 255f;
                        (r, g, b, a) = (r + (rgba[p] * alpha), g + (rgba[p + 1] * alpha), b + (rgba[p + 2] * alpha), a + alpha);
                    }
                }

                int n = step * step, q = (((y0 + y) * sheetWidth) + x0 + x) * 4;
                float cover = a / n;
                sheet[q] = (byte)((r / n) + (sheet[q] * (1 - cover)));
                sheet[q + 1] = (byte)((g / n) + (sheet[q + 1] * (1 - cover)));
                sheet[q + 2] = (byte)((b / n) + (sheet[q + 2] * (1 - cover)));
            }
        }
    }

    private static unsafe bool Export(string path, byte[] rgba, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, Path.GetFullPath(path));
        }
    }
}
