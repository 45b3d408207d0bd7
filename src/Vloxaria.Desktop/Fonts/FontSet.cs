using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The font of the current language (ja, en or zh), resolved and loaded once, used for all drawing.
/// Construct after the window is open and dispose on the main thread before it closes.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Resolves the language's font among the platform's usual folders and loads it for <paramref name="codepoints"/>.</summary>
    public FontSet(string languageCode, IEnumerable<int> codepoints, IDevLog log)
        : this(languageCode, codepoints, log, new FontResolver(log))
    {
    }

    /// <summary>As the other constructor, with a given resolver.</summary>
    public FontSet(string languageCode, IEnumerable<int> codepoints, IDevLog log, FontResolver resolver)
        : this(languageCode, resolver.Resolve(FontResolver.NormalizeLanguage(languageCode)), codepoints, log)
    {
    }

    /// <summary>Loads a face already found for the language (null for raylib's built-in font), then frees the face's bytes.</summary>
    public FontSet(string languageCode, ResolvedFont? resolved, IEnumerable<int> codepoints, IDevLog log)
        : this(languageCode, resolved, LoadFreeing(resolved, codepoints, log))
    {
    }

    /// <summary>Wraps a face already found and the font loaded from it (raylib's built-in one for a null face); the face's bytes are not kept.</summary>
    public FontSet(string languageCode, ResolvedFont? resolved, GameFont font)
    {
        LanguageCode = FontResolver.NormalizeLanguage(languageCode);
        SourcePath = resolved?.Path;
        FaceIndex = resolved?.FaceIndex ?? 0;
        CoversLanguage = resolved?.CoversLanguage ?? false;
        Font = font;
    }

    /// <summary>The normalized language: "ja", "zh" or "en".</summary>
    public string LanguageCode { get; }

    /// <summary>The font file in use; null for raylib's built-in font.</summary>
    public string? SourcePath { get; }

    /// <summary>The face of <see cref="SourcePath"/> in use.</summary>
    public int FaceIndex { get; }

    /// <summary>False when the language's characters will show as '?'.</summary>
    public bool CoversLanguage { get; }

    /// <summary>The font all text is drawn with.</summary>
    public GameFont Font { get; }

    /// <summary>Frees the font; main thread only.</summary>
    public void Dispose() => Font.Dispose();

    private static GameFont LoadFreeing(ResolvedFont? resolved, IEnumerable<int> codepoints, IDevLog log)
    {
        using (resolved)
        {
            return GameFont.Load(resolved?.FaceBytes, codepoints, log);
        }
    }
}
