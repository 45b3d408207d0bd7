namespace Vloxaria.Desktop.Art;

/// <summary>
/// The mipmaps of an RGBA8 picture made on the CPU, each level a 2×2 box of the one above down to 1×1, all levels
/// one after another as a texture upload takes them. Made off the main thread, they spare the GPU driver a
/// mipmap pass at upload, which a software driver does slowly on the main thread.
/// </summary>
public static class MipChain
{
    /// <summary>The levels of a picture <paramref name="width"/> by <paramref name="height"/>, itself included.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side /= 2)
        {
            levels++;
        }

        return levels;
    }

    /// <summary>The bytes of every level of a picture <paramref name="width"/> by <paramref name="height"/>, itself included.</summary>
    public static long ByteCount(int width, int height)
    {
        long total = 0;
        for (int l = 0, w = width, h = height, levels = LevelCount(width, height); l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }

        return total;
    }

    /// <summary>The picture followed by each smaller level.</summary>
    /// <param name="parallel">Whether the rows of a large level may be made on several threads; the result is the same.</param>
    public static byte[] Build(byte[] rgba, int width, int height, bool parallel = false)
    {
        int levels = LevelCount(width, height);
        var chain = new byte[ByteCount(width, height)];
        Buffer.BlockCopy(rgba, 0, chain, 0, width * height * 4);
        int from = 0, fw = width, fh = height;
        for (int l = 1; l < levels; l++)
        {
            int to = from + (fw * fh * 4);
            int tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2);
            int f = from, w = fw, h = fh, t = to, n = tw;
            if (parallel && tw * th >= 64 * 1024)
            {
                Parallel.For(0, th, y => HalveRow(chain, f, w, h, t, n, y));
            }
            else
            {
                for (int y = 0; y < th; y++)
                {
                    HalveRow(chain, f, w, h, t, n, y);
                }
            }

            from = to;
            fw = tw;
            fh = th;
        }

        return chain;
    }

    // A texel of the smaller level is the mean of the up to four it covers; an odd last row or column is left out, as a GPU does.
    private static void HalveRow(byte[] chain, int from, int fromWidth, int fromHeight, int to, int toWidth, int y)
    {
        int rowA = from + (Math.Min(2 * y, fromHeight - 1) * fromWidth * 4);
        int rowB = from + (Math.Min((2 * y) + 1, fromHeight - 1) * fromWidth * 4);
        int o = to + (y * toWidth * 4);
        int step = fromWidth > 1 ? 4 : 0;
        for (int x = 0; x < toWidth; x++, o += 4)
        {
            int a = rowA + (x * 8), c = rowB + (x * 8);
            for (int k = 0; k < 4; k++)
            {
                chain[o + k] = (byte)((chain[a + k] + chain[a + step + k] + chain[c + k] + chain[c + step + k] + 2) >> 2);
            }
        }
    }
}
