using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The search for a language's face (fontconfig, the file read, its cmap) and the rasterizing of its glyphs for the
/// game's characters, on a worker: neither needs a window, so they run while the window opens and only the atlas's
/// upload waits for it. <see cref="Take"/> hands the face over once, its bytes already freed, and keeps nothing of it.
/// </summary>
public sealed class FontSearch
{
    private readonly Task search;
    private ResolvedFont? found;
    private GlyphRaster? raster;
    private string? failure;
    private bool taken;

    private FontSearch(string language, Func<ResolvedFont?> resolve, Task<HashSet<int>> characters)
    {
        Language = language;
        search = Task.Run(() =>
        {
            found = resolve();
            if (found != null)
            {
                // The glyphs are all the game needs of the face: its file is let go at once.
                using (found)
                {
                    raster = GlyphRaster.Make(found.FaceBytes.Span, characters.GetAwaiter().GetResult(), GameFont.DefaultBaseSize, out failure);
                }
            }
        });
    }

    /// <summary>The language asked for.</summary>
    public string Language { get; }

    /// <summary>Starts looking for the face of <paramref name="language"/> and rasterizing its glyphs for <paramref name="characters"/>.</summary>
    public static FontSearch Start(string language, IDevLog log, Task<HashSet<int>> characters) =>
        new(language, () => new FontResolver(log).Resolve(language), characters);

    /// <summary>As <see cref="Start(string, IDevLog, Task{HashSet{int}})"/>, with the face found by <paramref name="resolve"/>.</summary>
    internal static FontSearch Start(string language, Func<ResolvedFont?> resolve, Task<HashSet<int>> characters) =>
        new(language, resolve, characters);

    /// <summary>
    /// Waits for the search and returns its face (null for raylib's built-in font) with its glyphs, or why they could
    /// not be rasterized; once only.
    /// </summary>
    public ResolvedFont? Take(out GlyphRaster? glyphs, out string? glyphFailure)
    {
        if (taken)
        {
            throw new InvalidOperationException("The face of this search was already taken.");
        }

        taken = true;

        // The resolver never throws: it logs and answers null; the glyphs that fail say why.
        search.GetAwaiter().GetResult();
        var face = found;
        glyphs = raster;
        glyphFailure = failure;
        found = null;
        raster = null;
        return face;
    }
}
