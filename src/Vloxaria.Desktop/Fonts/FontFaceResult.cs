using System.Diagnostics.CodeAnalysis;

namespace Vloxaria.Desktop.Fonts;

/// <summary>The bytes of one font face ready for raylib, or the reason they could not be produced.</summary>
public sealed class FontFaceResult
{
    private FontFaceResult(byte[]? bytes, string error)
    {
        Bytes = bytes;
        Error = error;
    }

    /// <summary>The standalone face: its table directory sits at offset 0.</summary>
    public byte[]? Bytes { get; }

    /// <summary>Why extraction failed; empty on success.</summary>
    public string Error { get; }

    /// <summary>True when <see cref="Bytes"/> holds a usable face.</summary>
    [MemberNotNullWhen(true, nameof(Bytes))]
    public bool Succeeded => Bytes is not null;

    /// <summary>A successful result over the given bytes.</summary>
    public static FontFaceResult Ok(byte[] bytes) => new(bytes, string.Empty);

    /// <summary>A failed result with a readable reason.</summary>
    public static FontFaceResult Fail(string error) => new(null, error);
}
