using System.Buffers.Binary;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Pictures without decoding: a PNG's header gives the size; anything else fails as an unreadable picture would.</summary>
public sealed class HeaderPictureLoader : IPictureLoader
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly List<LoadedPicture> loaded = new();

    /// <summary>Every picture loaded so far.</summary>
    public IReadOnlyList<LoadedPicture> Loaded => loaded;

    /// <inheritdoc/>
    public LoadedPicture? Load(byte[] bytes)
    {
        // The signature, then the IHDR chunk: length, type, width, height.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(Signature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        var picture = new LoadedPicture($"loaded:{loaded.Count}", width, height);
        loaded.Add(picture);
        return picture;
    }
}
