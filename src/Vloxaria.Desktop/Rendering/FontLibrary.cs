using System.Text;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// The font the renderer and the text measure draw with: the language's <see cref="FontSet"/>, loaded for a
/// known set of characters. A character seen in a text and missing from the atlas is added to the set, and
/// the font is loaded again between frames (<see cref="ReloadIfWanted"/>), so text typed or built at run time
/// still shows; a character the face itself lacks is not worth a reload, as it would still draw as '?'. Create after the window opens; dispose on the main thread before it closes.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly HashSet<int> codepoints;
    private readonly HashSet<int> reportedMissing = new();

    // Faces of other languages that a label asked for by name, loaded when first drawn.
    private readonly Dictionary<string, FontSet> others = new(StringComparer.Ordinal);
    private readonly IDevLog log;
    private bool reloadWanted;

    public FontLibrary(string language, IEnumerable<int> codepoints, IDevLog log)
        : this(FontSearch.Start(language, log, Task.FromResult(new HashSet<int>(codepoints))), codepoints, log)
    {
    }

    /// <summary>
    /// Uploads the face and glyphs that <paramref name="search"/> found and rasterized for <paramref name="codepoints"/>,
    /// so both can be made while the window opens.
    /// </summary>
    public FontLibrary(FontSearch search, IEnumerable<int> codepoints, IDevLog log)
    {
        this.log = log;
        this.codepoints = new HashSet<int>(codepoints);
        Set = Load(search, log);
        Language = Set.LanguageCode;
        LogLoaded("loaded");
    }

    /// <summary>"ja", "en" or "zh".</summary>
    public string Language { get; }

    public FontSet Set { get; private set; }

    public GameFont Font => Set.Font;

    /// <summary>The font of <paramref name="face"/>: the game language's for null or its own language, else that language's, loaded once.</summary>
    public GameFont For(FontFace? face)
    {
        if (face == null)
        {
            return Font;
        }

        string language = FontResolver.NormalizeLanguage(face.Language);
        if (language == Language)
        {
            return Font;
        }

        if (!others.TryGetValue(language, out var set))
        {
            set = new FontSet(language, codepoints, log);
            others.Add(language, set);
            log.Log($"Font for {language} loaded beside the game's: {set.SourcePath ?? "raylib's built-in font"} face {set.FaceIndex}.");
        }

        return set.Font;
    }

    /// <summary>Grows each time the font is loaded again; layouts made with an older one are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Codepoints that layouts found missing this frame; <see cref="ReloadIfWanted"/> takes them in.</summary>
    public HashSet<int> Missing { get; } = new();

    /// <summary>Asks for every character of <paramref name="text"/> that the atlas lacks.</summary>
    public void Want(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int codepoint = GlyphTable.ReadCodepoint(text, ref i);
            if (CodepointSet.IsDrawable(codepoint) && !Font.Glyphs.Contains(codepoint))
            {
                Missing.Add(codepoint);
            }
        }
    }

    /// <summary>Loads the font again when texts asked for characters that it has never been asked for and its face has; call between frames.</summary>
    public bool ReloadIfWanted()
    {
        foreach (int codepoint in Missing)
        {
            if (codepoints.Add(codepoint) && AnyFaceHas(codepoint))
            {
                reloadWanted = true;
            }
        }

        Missing.Clear();
        if (!reloadWanted)
        {
            return false;
        }

        reloadWanted = false;
        var next = new FontSet(Language, codepoints, log);
        Set.Dispose();
        Set = next;
        foreach (var language in others.Keys.ToArray())
        {
            others[language].Dispose();
            others[language] = new FontSet(language, codepoints, log);
        }

        Generation++;
        LogLoaded("reloaded");
        return true;
    }

    public void Dispose()
    {
        Set.Dispose();
        foreach (var set in others.Values)
        {
            set.Dispose();
        }
    }

    private static FontSet Load(FontSearch search, IDevLog log)
    {
        var face = search.Take(out var glyphs, out string? failure);
        GameFont font = glyphs != null ? GameFont.Upload(glyphs, log) : failure != null ? GameFont.BuiltIn(failure, log) : GameFont.BuiltIn();
        return new FontSet(search.Language, face, font);
    }

    private bool AnyFaceHas(int codepoint)
    {
        if (Font.FaceHas(codepoint))
        {
            return true;
        }

        foreach (var set in others.Values)
        {
            if (set.Font.FaceHas(codepoint))
            {
                return true;
            }
        }

        return false;
    }

    private void LogLoaded(string what)
    {
        string source = Set.SourcePath == null ? "raylib's built-in font" : $"{Set.SourcePath} face {Set.FaceIndex}";
        log.Log($"Font for {Language} {what}: {source}, covers {Language}: {(Set.CoversLanguage ? "yes" : "no")}, {Font.Glyphs.Count} glyphs for {codepoints.Count} characters asked.");

        var lacking = new StringBuilder();
        int count = 0;
        foreach (int codepoint in codepoints)
        {
            if (codepoint > ' ' && !Font.Glyphs.Contains(codepoint) && reportedMissing.Add(codepoint))
            {
                if (count++ < 40)
                {
                    lacking.Append(char.ConvertFromUtf32(codepoint));
                }
            }
        }

        if (count > 0)
        {
            log.Log($"Font for {Language} lacks {count} characters, drawn as '?': {lacking}{(count > 40 ? "…" : "")}");
        }
    }
}
