namespace Vloxaria.Desktop.Fonts;

/// <summary>A font face chosen for a language, with its bytes ready for raylib.</summary>
public sealed class ResolvedFont
{
    /// <summary>Wraps a resolved face.</summary>
    public ResolvedFont(string path, int faceIndex, byte[] faceBytes, bool coversLanguage)
    {
        Path = path;
        FaceIndex = faceIndex;
        FaceBytes = faceBytes;
        CoversLanguage = coversLanguage;
    }

    /// <summary>The font file on disk.</summary>
    public string Path { get; }

    /// <summary>The face inside the file (0 for a plain font).</summary>
    public int FaceIndex { get; }

    /// <summary>The face as a standalone buffer, to load with the ".ttf" type.</summary>
    public byte[] FaceBytes { get; }

    /// <summary>False when this is the Latin fallback for a language no installed font covers.</summary>
    public bool CoversLanguage { get; }
}
