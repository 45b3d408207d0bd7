/*
 * Spreads colour outwards in place, one pixel a pass: a mask marks the pixels that hold a colour,
 * and each unmarked pixel takes the mean of the marked ones among its eight neighbours.
 */
namespace Vloxaria.Desktop.Art;

/// <summary>
/// Gives fully transparent pixels next to visible ones the colour of their neighbours, alpha left at 0,
/// so bilinear filtering and mipmaps of straight-alpha textures do not pull dark fringes into edges.
/// </summary>
public static class EdgeBleed
{
    public static void Apply(byte[] rgba, int width, int height, int passes = 2)
    {
        var filled = new bool[width * height];
        for (int p = 0; p < filled.Length; p++)
        {
            // Any alpha above 0 counts as filled, so a visible pixel, however faint, keeps its
            // colour.
            filled[p] = rgba[(p * 4) + 3] > 0;
        }

        // Results wait here until the scan ends; written at once, a pixel would feed the next ones
        // in the same pass and smear colour right and down.
        var next = new List<(int Pixel, byte R, byte G, byte B)>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int p = (y * width) + x;
                    if (filled[p])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // The bounds are tested before the mask, since nx = -1 would otherwise
                            // read the end of the row above.
                            if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !filled[(ny * width) + nx])
                            {
                                continue;
                            }

                            int q = ((ny * width) + nx) * 4;
                            r += rgba[q];
                            g += rgba[q + 1];
                            b += rgba[q + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        // The mean is rounded down: reds of 10, 20 and 22 give 52 / 3 = 17.
                        next.Add((p, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }

            foreach (var (p, r, g, b) in next)
            {
                rgba[p * 4] = r;
                rgba[(p * 4) + 1] = g;
                rgba[(p * 4) + 2] = b;
                // Marked only now, the pixel serves as a source for the next pass, so two passes
                // reach two pixels out.
                filled[p] = true;
            }
        }
    }
}
