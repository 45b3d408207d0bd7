using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The search for a language's face (fontconfig, the file read, its cmap) on a worker: it needs no window, so it runs
/// while the window opens. <see cref="Take"/> hands the face over once and keeps nothing of it.
/// </summary>
public sealed class FontSearch
{
    private readonly Task search;
    private ResolvedFont? found;
    private bool taken;

    private FontSearch(string language, IDevLog log)
    {
        Language = language;
        search = Task.Run(() => found = new FontResolver(log).Resolve(language));
    }

    /// <summary>The language asked for.</summary>
    public string Language { get; }

    /// <summary>Starts looking for the face of <paramref name="language"/>.</summary>
    public static FontSearch Start(string language, IDevLog log) => new(language, log);

    /// <summary>Waits for the search and returns its face (null for raylib's built-in font); once only.</summary>
    public ResolvedFont? Take()
    {
        if (taken)
        {
            throw new InvalidOperationException("The face of this search was already taken.");
        }

        taken = true;

        // The resolver never throws: it logs and answers null.
        search.GetAwaiter().GetResult();
        var face = found;
        found = null;
        return face;
    }
}
