namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// A glyph's coverage grown by a disc: the outline a ring of offset copies of the glyph would draw, as one
/// picture. Distances come from an exact Euclidean distance transform to the nearest pixel at least half
/// covered, less how far that pixel's own coverage puts the edge past its centre, so the rim keeps the glyph's
/// anti-aliasing to a fraction of a pixel. Its working rows are kept and grown as needed, so growing glyphs in a
/// running game allocates nothing once the largest has been grown; one thread at a time.
/// </summary>
public sealed class GlyphDilation
{
    private const float Far = 1e20f;

    private int[] nearestRow = [];
    private float[] columnDistance = [];
    private float[] row = [];
    private float[] squared = [];
    private int[] nearestColumn = [];
    private int[] hull = [];
    private float[] bounds = [];

    /// <summary>
    /// Writes into <paramref name="cell"/> ((<paramref name="width"/> + 2 <paramref name="margin"/>) by
    /// (<paramref name="height"/> + 2 <paramref name="margin"/>), one alpha byte a pixel) the coverage of
    /// <paramref name="coverage"/> (one byte a pixel, rows of <paramref name="width"/>) grown by a disc of
    /// <paramref name="radius"/> pixels, with the glyph's pixel (0, 0) at (margin, margin).
    /// </summary>
    public void Dilate(ReadOnlySpan<byte> coverage, int width, int height, float radius, int margin, Span<byte> cell)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(margin);
        int cellWidth = width + (2 * margin);
        int cellHeight = height + (2 * margin);
        int count = cellWidth * cellHeight;
        if (coverage.Length < width * height || cell.Length < count)
        {
            throw new ArgumentException("The coverage or the cell is smaller than its sizes say.");
        }

        Reserve(cellWidth, cellHeight);
        ColumnPass(coverage, width, height, margin, cellWidth, cellHeight, nearestRow, columnDistance);
        for (int y = 0; y < cellHeight; y++)
        {
            for (int x = 0; x < cellWidth; x++)
            {
                row[x] = columnDistance[(y * cellWidth) + x];
            }

            LowerEnvelope(row.AsSpan(0, cellWidth), squared, nearestColumn, hull, bounds);
            for (int x = 0; x < cellWidth; x++)
            {
                float own = Coverage(coverage, width, height, x - margin, y - margin);
                float alpha = own;
                if (squared[x] < Far)
                {
                    int qx = nearestColumn[x];
                    int qy = nearestRow[(y * cellWidth) + qx];
                    float edgePastCentre = Coverage(coverage, width, height, qx - margin, qy - margin) - 0.5f;
                    float distance = MathF.Sqrt(squared[x]) - edgePastCentre;
                    alpha = MathF.Max(own, Math.Clamp(radius + 0.5f - distance, 0f, 1f));
                }

                cell[(y * cellWidth) + x] = (byte)MathF.Round(alpha * 255f);
            }
        }
    }

    // For every cell pixel, the nearest half-covered pixel in its column and the square of the distance to it.
    private static void ColumnPass(ReadOnlySpan<byte> coverage, int width, int height, int margin, int cellWidth, int cellHeight, int[] nearestRow, float[] columnDistance)
    {
        for (int x = 0; x < cellWidth; x++)
        {
            int last = -1;
            for (int y = 0; y < cellHeight; y++)
            {
                if (Coverage(coverage, width, height, x - margin, y - margin) >= 0.5f)
                {
                    last = y;
                }

                nearestRow[(y * cellWidth) + x] = last;
            }

            last = -1;
            for (int y = cellHeight - 1; y >= 0; y--)
            {
                int i = (y * cellWidth) + x;
                if (Coverage(coverage, width, height, x - margin, y - margin) >= 0.5f)
                {
                    last = y;
                }

                int above = nearestRow[i];
                int best = above < 0 || (last >= 0 && last - y < y - above) ? last : above;
                nearestRow[i] = best;
                columnDistance[i] = best < 0 ? Far : (float)(best - y) * (best - y);
            }
        }
    }

    // The lower envelope of the parabolas (x - q)² + f(q): the squared distance at each x and the q it came from.
    private static void LowerEnvelope(ReadOnlySpan<float> f, float[] squared, int[] nearest, int[] hull, float[] bounds)
    {
        int n = f.Length;
        int k = -1;
        for (int q = 0; q < n; q++)
        {
            if (f[q] >= Far)
            {
                continue;
            }

            float s = 0;
            while (k >= 0)
            {
                int p = hull[k];
                s = ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));
                if (s > bounds[k])
                {
                    break;
                }

                k--;
            }

            k++;
            hull[k] = q;
            bounds[k] = k == 0 ? float.NegativeInfinity : s;
            bounds[k + 1] = float.PositiveInfinity;
        }

        if (k < 0)
        {
            squared.AsSpan(0, n).Fill(Far);
            return;
        }

        int j = 0;
        for (int x = 0; x < n; x++)
        {
            while (bounds[j + 1] < x)
            {
                j++;
            }

            int q = hull[j];
            squared[x] = ((x - q) * (x - q)) + f[q];
            nearest[x] = q;
        }
    }

    /// <summary>Grows the working rows to grow a cell of <paramref name="cellWidth"/> by <paramref name="cellHeight"/> pixels without allocating.</summary>
    public void Reserve(int cellWidth, int cellHeight)
    {
        int count = cellWidth * cellHeight;
        Fit(ref nearestRow, count);
        Fit(ref columnDistance, count);
        Fit(ref row, cellWidth);
        Fit(ref squared, cellWidth);
        Fit(ref nearestColumn, cellWidth);
        Fit(ref hull, cellWidth);
        Fit(ref bounds, cellWidth + 1);
    }

    /// <summary>Grows <paramref name="buffer"/> to hold at least <paramref name="length"/> items, doubling, keeping nothing.</summary>
    internal static void Fit<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[Math.Max(length, buffer.Length * 2)];
        }
    }

    private static float Coverage(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : coverage[(y * width) + x] / 255f;
}
