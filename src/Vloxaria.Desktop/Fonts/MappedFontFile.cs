using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// A font file mapped copy-on-write rather than read: a CJK collection is about 20 MB, of which the glyphs of one
/// start touch a few pages, and patching a face's directory in copies one page, not the file.
/// </summary>
internal sealed unsafe class MappedFontFile : MemoryManager<byte>
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly int length;
    private byte* start;

    private MappedFontFile(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        this.file = file;
        this.view = view;
        this.length = length;
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    /// <summary>Maps <paramref name="path"/>, of <paramref name="length"/> bytes (more than 0, at most int.MaxValue); throws as opening the file does.</summary>
    public static MappedFontFile Open(string path, long length)
    {
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, mapName: null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new MappedFontFile(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite), checked((int)length));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(start == null, this);
        return new Span<byte>(start, length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(start == null, this);
        return new MemoryHandle(start + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (start == null)
        {
            return;
        }

        start = null;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
