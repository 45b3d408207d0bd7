using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// Rasterized pictures kept between runs, one file per picture named by its <see cref="PictureKey"/>: a small
/// header (a mark, the key, the lengths, a checksum) and the RGBA that goes to the GPU, deflated: the flat colours
/// and clear margins of the pictures shrink about fifteen times, and inflating them costs about as much as reading
/// them raw would.
/// A file that is missing, short, damaged or not ours is drawn again and rewritten, and so is an entry that is not a
/// plain file (a folder, a link, a pipe): only a plain file no larger than its picture's is read. Writes go through
/// a temporary file and a rename, so no reader ever meets half a file. A folder that cannot be written turns the cache off for
/// the run. Safe to use from several threads.
/// </summary>
public sealed class PictureCache
{
    /// <summary>Names a folder to use instead of the platform's, for tests and benches.</summary>
    public const string FolderVariable = "VLOXARIA_CACHE_DIR";

    private const string SubFolder = "pictures";

    // "VLXP" and the layout's version: a file of another layout is not ours. 3: keys and checksums are xxHash.
    private const uint Mark = 0x50584C56;
    private const int Layout = 3;
    private const int HeaderSize = 40;

    private readonly IDevLog? log;
    private volatile bool writable;
    private int hits, drawn;

    private PictureCache(string folder, bool writable, IDevLog? log)
    {
        Folder = folder;
        this.writable = writable;
        this.log = log;
    }

    /// <summary>Where the pictures are kept.</summary>
    public string Folder { get; }

    /// <summary>Pictures read back from the folder.</summary>
    public int Hits => hits;

    /// <summary>Pictures drawn because their file was missing or unusable.</summary>
    public int Drawn => drawn;

    /// <summary>The pictures' folder under <see cref="FolderVariable"/> when set, else under the platform's cache folder.</summary>
    public static string FolderFromEnvironment()
    {
        string? chosen = Environment.GetEnvironmentVariable(FolderVariable);
        string root = !string.IsNullOrWhiteSpace(chosen)
            ? Path.GetFullPath(chosen)
            : PlatformFolder(DataFolder.CurrentPlatform, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return Path.Combine(root, SubFolder);
    }

    /// <summary>The platform's cache folder for the game, from its environment and the user's home folder.</summary>
    public static string PlatformFolder(HostPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case HostPlatform.Windows:
                string? local = environment("LOCALAPPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(local) ? Path.Combine(home, "AppData", "Local") : local, DataFolder.AppFolderName, "Cache");

            case HostPlatform.MacOS:
                return Path.Combine(home, "Library", "Caches", DataFolder.AppFolderName);

            default:
                // The base directory rules ignore a relative XDG_CACHE_HOME.
                string? xdg = environment("XDG_CACHE_HOME");
                string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
                return Path.Combine(root, DataFolder.AppFolderName);
        }
    }

    /// <summary>The cache in <paramref name="folder"/>, made where missing; one that cannot be made is never written.</summary>
    public static PictureCache Open(string folder, IDevLog? log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new PictureCache(folder, writable: true, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Log($"The picture cache {folder} cannot be made ({e.Message}); pictures are drawn at every start.");
            return new PictureCache(folder, writable: false, log);
        }
    }

    /// <summary>
    /// The pixels of <paramref name="key"/>: read back when a sound file of exactly <paramref name="length"/> bytes
    /// holds them, else made by <paramref name="draw"/> and written for the next run.
    /// </summary>
    public byte[] Load(PictureKey key, int length, Func<byte[]> draw)
    {
        string path = Path.Combine(Folder, key.FileName);
        if (TryRead(path, key, length) is { } cached)
        {
            Interlocked.Increment(ref hits);
            return cached;
        }

        var pixels = draw();
        Interlocked.Increment(ref drawn);
        if (writable && pixels.Length == length)
        {
            Write(path, key, pixels);
        }

        return pixels;
    }

    private byte[]? TryRead(string path, PictureKey key, int length)
    {
        string? fault;
        try
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget == null && (int)entry.Attributes == -1)
            {
                return null;
            }

            fault = EntryFault(entry, length);
            if (fault == null)
            {
                fault = FaultOf(ReadBounded(path, length), key, length, out var pixels);
                if (fault == null)
                {
                    return pixels;
                }
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }

        log?.Log($"The cached picture {path} is not usable ({fault}); it is drawn again.");
        return null;
    }

    // Only a plain file is opened: a pipe would wait for a writer for ever, and a link to a device could be read
    // until memory runs out.
    private static string? EntryFault(FileInfo entry, int length)
    {
        if (entry.LinkTarget != null)
        {
            return "a link, not a file";
        }

        if ((entry.Attributes & FileAttributes.Directory) != 0)
        {
            return "a folder, not a file";
        }

        // A pipe or a device node tells no size; an empty file holds no picture either.
        long size = entry.Length;
        return size < HeaderSize || size > LargestFile(length) ? $"{size} bytes, not a picture of {length}" : null;
    }

    // Whatever took the entry's place since it was looked at, no more than a picture's file is read.
    private static byte[] ReadBounded(string path, int length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var file = new byte[LargestFile(length) + 1];
        int read = stream.ReadAtLeast(file, file.Length, throwOnEndOfStream: false);
        return file[..read];
    }

    // Deflate never grows its input by more than a few bytes a block; an eighth is room to spare.
    private static long LargestFile(int length) => HeaderSize + length + (length >> 3) + 64L;

    private static string? FaultOf(byte[] file, PictureKey key, int length, out byte[] pixels)
    {
        pixels = [];
        if (file.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file) != Mark || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)) != Layout)
        {
            return "not a picture of this game";
        }

        if (BinaryPrimitives.ReadUInt128LittleEndian(file.AsSpan(8)) != key.Value || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)) != length)
        {
            return "another picture's file";
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)) != file.Length - HeaderSize)
        {
            return $"{file.Length} bytes, not the {HeaderSize + (long)BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28))} it was written with";
        }

        pixels = GC.AllocateUninitializedArray<byte>(length);
        try
        {
            using var inflating = new ZLibStream(new MemoryStream(file, HeaderSize, file.Length - HeaderSize), CompressionMode.Decompress);
            inflating.ReadExactly(pixels);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return "its pixels do not inflate";
        }

        return BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(32)) != Checksum(pixels) ? "its checksum does not match" : null;
    }

    private void Write(string path, PictureKey key, byte[] pixels)
    {
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using var content = new MemoryStream();
            content.SetLength(HeaderSize);
            content.Position = HeaderSize;
            using (var deflating = new ZLibStream(content, CompressionLevel.Optimal, leaveOpen: true))
            {
                deflating.Write(pixels);
            }

            var file = content.GetBuffer().AsSpan(0, (int)content.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(file, Mark);
            BinaryPrimitives.WriteInt32LittleEndian(file[4..], Layout);
            BinaryPrimitives.WriteUInt128LittleEndian(file[8..], key.Value);
            BinaryPrimitives.WriteInt32LittleEndian(file[24..], pixels.Length);
            BinaryPrimitives.WriteInt32LittleEndian(file[28..], file.Length - HeaderSize);
            BinaryPrimitives.WriteUInt64LittleEndian(file[32..], Checksum(pixels));
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(file);
            }

            // A rename replaces a file, a link or a pipe, but not a folder.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
            {
                Directory.Delete(path, recursive: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);

            // Once: the rest of the run draws without writing.
            if (writable)
            {
                writable = false;
                log?.Log($"The picture cache {Folder} cannot be written ({e.Message}); pictures are drawn at every start.");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was left behind that a reader could take for a picture: only finished files are renamed.
        }
    }

    // Damage anywhere changes it, at memory speed.
    private static ulong Checksum(byte[] data) => XxHash3.HashToUInt64(data);
}
