/*
 * Decodes a PNG screenshot into plain RGBA bytes so that tests can inspect its pixels. Decode
 * checks the signature, walks the chunks to collect the size and the compressed data, inflates
 * that data and hands it to Unfilter. Unfilter undoes the per-row prediction and widens RGB to
 * RGBA, so the rest of the class can count on four bytes a pixel.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>A decoded 8-bit RGB or RGBA PNG without interlacing: enough to read the game's screenshots.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Throws InvalidDataException for a wrong signature, an unsupported format, an unknown row
    /// filter or too little pixel data. Chunk checksums are not verified.
    /// </summary>
    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int pos = 8; pos + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, length);
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, and the
            // length counts the data alone, hence 12 more. Moving on here lets chunk types without
            // a case be skipped.
            pos += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"Colour type {data[9]} is not read here.") };
                    if (data[8] != 8 || data[12] != 0)
                    {
                        throw new InvalidDataException("Only 8-bit images without interlacing are read here.");
                    }

                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so they are joined in
                    // file order and inflated only after the loop.
                    compressed.Write(data);
                    break;
                case "IEND":
                    // Moves past the end to stop the loop, since break leaves only the switch.
                    pos = file.Length;
                    break;
            }
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>How many different colours the image holds.</summary>
    public int DistinctColours()
    {
        var colours = new HashSet<uint>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            // Packs the four bytes of a pixel into one number, so pixels that differ only in alpha
            // count as different colours.
            colours.Add(BinaryPrimitives.ReadUInt32LittleEndian(Rgba.AsSpan(i)));
        }

        return colours.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each stored row has one filter byte before its pixels. A 2 by 2 RGB image has a stride
        // of 6 and needs 2 * 7 = 14 bytes.
        int stride = width * channels;
        if (raw.Length < height * (stride + 1))
        {
            throw new InvalidDataException("The image data is shorter than its size says.");
        }

        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var current = pixels.AsSpan(y * stride, stride);
            // The first row has no row above it, and the format has it predicted from zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                int left = x >= channels ? current[x - channels] : 0;
                int up = above[x];
                int upLeft = x >= channels ? above[x - channels] : 0;
                // Predictions use bytes already restored in current and above, so rows and bytes
                // must be handled in this order. The sum wraps at 256: a stored 250 with a left
                // neighbour of 10 gives 260, kept as 4.
                current[x] = (byte)(row[x] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                });
            }
        }

        if (channels == 4)
        {
            return pixels;
        }

        // RGB has no alpha, so each pixel gets 255, fully opaque.
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i];
            rgba[j + 1] = pixels[i + 1];
            rgba[j + 2] = pixels[i + 2];
            rgba[j + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to a + b - c, with ties going to a,
    /// then b. For 10, 20 and 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
