using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;
using Raylib_cs;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// PNG encoding of pixels in memory; needs no window. RGBA is encoded here, each row as its difference to the one
/// above and deflated fast: a screenshot's flat colours shrink almost as well as raylib's encoder shrinks them, in
/// a fifth of its time, which a one-frame screenshot run waits for. Other formats go through raylib's encoder.
/// </summary>
public static class PngBytes
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    // The PNG filter that subtracts the row above.
    private const byte UpFilter = 2;

    /// <summary>The PNG of an image; null when the encoder fails.</summary>
    public static unsafe byte[]? Encode(Image image)
    {
        if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null && image.Width > 0 && image.Height > 0)
        {
            return Encode(new ReadOnlySpan<byte>(image.Data, checked(image.Width * image.Height * 4)), image.Width, image.Height);
        }

        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (data == null)
        {
            return null;
        }

        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>The PNG of RGBA8 pixels, top row first.</summary>
    public static byte[]? Encode(byte[] rgba, int width, int height) =>
        width > 0 && height > 0 && rgba.Length >= (long)width * height * 4 ? Encode(rgba.AsSpan(0, width * height * 4), width, height) : null;

    private static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * 4;
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR"u8, header);

        using var deflated = new MemoryStream();
        using (var zlib = new ZLibStream(deflated, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = UpFilter;
            for (int y = 0; y < height; y++)
            {
                var line = rgba.Slice(y * stride, stride);
                if (y == 0)
                {
                    line.CopyTo(row.AsSpan(1));
                }
                else
                {
                    var above = rgba.Slice((y - 1) * stride, stride);
                    var target = row.AsSpan(1);
                    int x = 0;
                    for (; x <= stride - Vector<byte>.Count; x += Vector<byte>.Count)
                    {
                        (new Vector<byte>(line[x..]) - new Vector<byte>(above[x..])).CopyTo(target[x..]);
                    }

                    for (; x < stride; x++)
                    {
                        target[x] = (byte)(line[x] - above[x]);
                    }
                }

                zlib.Write(row);
            }
        }

        WriteChunk(file, "IDAT"u8, deflated.GetBuffer().AsSpan(0, (int)deflated.Length));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        file.Write(word);
    }
}
