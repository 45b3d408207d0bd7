namespace Vloxaria.Desktop.Art;

/// <summary>
/// The mipmaps of a picture made on the CPU (RGBA8, or any format of whole bytes per texel such as a font's grey and alpha), each level a 2×2 box of the one above down to 1×1, all levels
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
    public static long ByteCount(int width, int height, int texelBytes = 4)
    {
        long total = 0;
        for (int l = 0, w = width, h = height, levels = LevelCount(width, height); l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * texelBytes;
        }

        return total;
    }

    /// <summary>Where level <paramref name="level"/> starts in the chain of a picture <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static int LevelOffset(int width, int height, int level, int texelBytes)
    {
        int offset = 0;
        for (int l = 0, w = width, h = height; l < level; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            offset += w * h * texelBytes;
        }

        return offset;
    }

    /// <summary>
    /// Makes again the texels <paramref name="x"/>, <paramref name="y"/>, <paramref name="regionWidth"/> by
    /// <paramref name="regionHeight"/> of level <paramref name="level"/> (in that level's texels) from the level above,
    /// so a change to a part of a picture costs only the part of each level it reaches.
    /// </summary>
    public static void FillRegion(Span<byte> chain, int width, int height, int texelBytes, int level, int x, int y, int regionWidth, int regionHeight)
    {
        int fw = Math.Max(1, width >> (level - 1)), fh = Math.Max(1, height >> (level - 1));
        int from = LevelOffset(width, height, level - 1, texelBytes);
        int to = from + (fw * fh * texelBytes);
        int tw = Math.Max(1, fw / 2);
        for (int row = y; row < y + regionHeight; row++)
        {
            HalveRow(chain, from, fw, fh, to, tw, row, x, x + regionWidth, texelBytes);
        }
    }

    /// <summary>The picture followed by each smaller level.</summary>
    /// <param name="parallel">Whether the rows of a large level may be made on several threads; the result is the same.</param>
    public static byte[] Build(byte[] rgba, int width, int height, bool parallel = false)
    {
        var chain = new byte[ByteCount(width, height)];
        Buffer.BlockCopy(rgba, 0, chain, 0, width * height * 4);
        Fill(chain, width, height, 4, parallel ? chain : null);
        return chain;
    }

    /// <summary>Makes the smaller levels of <paramref name="chain"/>, whose first level is in place, of <paramref name="texelBytes"/> channels averaged each on its own.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int texelBytes) => Fill(chain, width, height, texelBytes, null);

    // Rows of a large level go to several threads only through an array, which a worker may hold.
    private static void Fill(Span<byte> chain, int width, int height, int texelBytes, byte[]? shared)
    {
        int levels = LevelCount(width, height);
        int from = 0, fw = width, fh = height;
        for (int l = 1; l < levels; l++)
        {
            int to = from + (fw * fh * texelBytes);
            int tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2);
            int f = from, w = fw, h = fh, t = to, n = tw;
            if (shared != null && tw * th >= 64 * 1024)
            {
                Parallel.For(0, th, y => HalveRow(shared, f, w, h, t, n, y, 0, n, texelBytes));
            }
            else
            {
                for (int y = 0; y < th; y++)
                {
                    HalveRow(chain, f, w, h, t, n, y, 0, n, texelBytes);
                }
            }

            from = to;
            fw = tw;
            fh = th;
        }
    }

    // A texel of the smaller level is the mean of the up to four it covers; an odd last row or column is left out, as a GPU does.
    private static void HalveRow(Span<byte> chain, int from, int fromWidth, int fromHeight, int to, int toWidth, int y, int x0, int x1, int texelBytes)
    {
        int rowA = from + (Math.Min(2 * y, fromHeight - 1) * fromWidth * texelBytes);
        int rowB = from + (Math.Min((2 * y) + 1, fromHeight - 1) * fromWidth * texelBytes);
        int o = to + (((y * toWidth) + x0) * texelBytes);
        int step = fromWidth > 1 ? texelBytes : 0;
        for (int x = x0; x < x1; x++, o += texelBytes)
        {
            int a = rowA + (x * 2 * texelBytes), c = rowB + (x * 2 * texelBytes);
            for (int k = 0; k < texelBytes; k++)
            {
                chain[o + k] = (byte)((chain[a + k] + chain[a + step + k] + chain[c + k] + chain[c + step + k] + 2) >> 2);
            }
        }
    }
}
