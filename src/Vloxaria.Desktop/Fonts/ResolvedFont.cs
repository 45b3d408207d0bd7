namespace Vloxaria.Desktop.Fonts;

/// <summary>A font face chosen for a language, with its bytes ready for raylib until it is disposed.</summary>
public sealed class ResolvedFont : IDisposable
{
    private readonly ReadOnlyMemory<byte> faceBytes;
    private IDisposable? owner;
    private bool disposed;

    /// <summary>Wraps a resolved face.</summary>
    public ResolvedFont(string path, int faceIndex, ReadOnlyMemory<byte> faceBytes, bool coversLanguage)
        : this(path, faceIndex, faceBytes, coversLanguage, owner: null)
    {
    }

    private ResolvedFont(string path, int faceIndex, ReadOnlyMemory<byte> faceBytes, bool coversLanguage, IDisposable? owner)
    {
        Path = path;
        FaceIndex = faceIndex;
        this.faceBytes = faceBytes;
        CoversLanguage = coversLanguage;
        this.owner = owner;
    }

    /// <summary>The font file on disk.</summary>
    public string Path { get; }

    /// <summary>The face inside the file (0 for a plain font).</summary>
    public int FaceIndex { get; }

    /// <summary>The face as a standalone buffer, to load with the ".ttf" type.</summary>
    public ReadOnlyMemory<byte> FaceBytes
    {
        get
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return faceBytes;
        }
    }

    /// <summary>False when this is the Latin fallback for a language no installed font covers.</summary>
    public bool CoversLanguage { get; }

    /// <summary>The face of the mapped <paramref name="file"/>, which it frees when disposed.</summary>
    internal static ResolvedFont Mapped(string path, int faceIndex, MappedFontFile file, bool coversLanguage) =>
        new(path, faceIndex, file.Memory, coversLanguage, file);

    /// <summary>This face as the fallback of a language it does not cover; its bytes move over to it.</summary>
    internal ResolvedFont AsFallback()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var fallback = new ResolvedFont(Path, FaceIndex, faceBytes, coversLanguage: false, owner);
        owner = null;
        disposed = true;
        return fallback;
    }

    /// <summary>Frees the face's bytes (a mapped file's view); its path and index stay readable.</summary>
    public void Dispose()
    {
        disposed = true;
        owner?.Dispose();
        owner = null;
    }
}
