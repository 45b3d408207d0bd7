namespace Vloxaria.Desktop.Art;

/// <summary>
/// Places rectangles on shelves of a fixed width, tallest first, each with a ring of <see cref="Padding"/>
/// texels of its own, so a bilinear sample at its edge never reaches a neighbour.
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 1;

    /// <summary>The top-left corner of each rectangle's inside (padding excluded), and the height used.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int width, out int height)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Stable: equal heights keep their catalogue order, so the layout never depends on the sort.
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + (2 * Padding);
            int h = sizes[i].Height + (2 * Padding);
            if (w > width)
            {
                throw new ArgumentException($"A {sizes[i].Width} wide picture does not fit an atlas {width} wide.", nameof(sizes));
            }

            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            places[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        height = y + shelf;
        return places;
    }

    /// <summary>
    /// Copies an RGBA picture into a page with its inside at (<paramref name="x"/>, <paramref name="y"/>); the
    /// padding ring repeats the opposite edge, as a texture of its own repeats, so edges filter as they did alone.
    /// </summary>
    public static void CopyWithWrap(byte[] rgba, int width, int height, byte[] page, int pageWidth, int x, int y)
    {
        for (int row = -Padding; row < height + Padding; row++)
        {
            int sourceRow = ((row % height) + height) % height;
            int target = ((((y + row) * pageWidth) + x) * 4);
            Buffer.BlockCopy(rgba, sourceRow * width * 4, page, target, width * 4);
            for (int p = 1; p <= Padding; p++)
            {
                int left = (((sourceRow * width) + (((width - p) % width + width) % width)) * 4);
                int right = (((sourceRow * width) + ((p - 1) % width)) * 4);
                Buffer.BlockCopy(rgba, left, page, target - (p * 4), 4);
                Buffer.BlockCopy(rgba, right, page, target + ((width + p - 1) * 4), 4);
            }
        }
    }
}
