using System.Numerics;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// A label's text laid out in its rectangle, kept until the label's text version, its rectangle's size, its
/// style or the font changes. The glyph buffer is reused, so rebuilding allocates nothing once it is large enough.
/// </summary>
public sealed class LaidText
{
    private static int lastSerial;

    private LaidGlyph[] glyphs = new LaidGlyph[16];
    private bool stamped;
    private int version;
    private Vector2 rectSize;
    private TextStyle style;
    private int fontGeneration;

    public int Count { get; private set; }

    public ReadOnlySpan<LaidGlyph> Glyphs => glyphs.AsSpan(0, Count);

    /// <summary>The size of the text block: its widest line and the height of its lines.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>The factor the font sizes were shrunk by to fit, 1 when they were not.</summary>
    public float Scale { get; internal set; } = 1f;

    public int LineCount { get; internal set; }

    /// <summary>Tells this layout from every other one made before, of any text.</summary>
    public int Serial { get; private set; }

    /// <summary>Whether the layout was made for exactly these inputs.</summary>
    public bool IsFor(int textVersion, Vector2 size, in TextStyle textStyle, int generation) =>
        stamped && version == textVersion && rectSize == size && style == textStyle && fontGeneration == generation;

    /// <summary>Records the inputs the current layout was made for.</summary>
    public void Stamp(int textVersion, Vector2 size, in TextStyle textStyle, int generation)
    {
        stamped = true;
        version = textVersion;
        rectSize = size;
        style = textStyle;
        fontGeneration = generation;
        Serial = Interlocked.Increment(ref lastSerial);
    }

    internal void Clear() => Count = 0;

    /// <summary>Empties the layout and forgets what it was made for, so another text can take it.</summary>
    internal void Forget()
    {
        stamped = false;
        Count = 0;
    }

    internal void Add(in LaidGlyph glyph)
    {
        if (Count == glyphs.Length)
        {
            Array.Resize(ref glyphs, glyphs.Length * 2);
        }

        glyphs[Count++] = glyph;
    }
}
