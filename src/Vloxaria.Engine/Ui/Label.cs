using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// Text on an interface node. With <see cref="RichText"/> on, the text may hold &lt;size=N&gt; and
/// &lt;color=...&gt; spans. Text wraps at the rectangle's width.
/// </summary>
public sealed class Label : Component, IColoured
{
    private const int MinBuffer = 32;

    // Text set from characters lives in the label's own buffer; its string is made only when someone asks for it.
    private string? text = "";
    private char[] chars = [];
    private int charCount;

    /// <summary>The text shown; rich-text tags are read where <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (!ReferenceEquals(text, value) && !Chars.SequenceEqual(value))
            {
                text = value;
                Version++;
            }
        }
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>Grows whenever the text changes, so the renderer rebuilds its cache only then.</summary>
    public int Version { get; private set; }

    /// <summary>The text's size in canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>The face the text is drawn with; null for the face of the game's language.</summary>
    public FontFace? Font { get; set; }

    /// <inheritdoc/>
    public Rgba Colour { get; set; } = new(70, 50, 40);

    /// <summary>Where the text sits in its box.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The distance between lines, as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Reads colour and size tags in the text.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text until it fits its rectangle, down to half its size.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The outline effect, or null for none.</summary>
    public TextOutline? Outline { get; set; }

    /// <summary>Makes room for <paramref name="length"/> characters, so a text that grows a character at a time grows the buffer once.</summary>
    public void Reserve(int length)
    {
        if (chars.Length < length)
        {
            var grown = new char[length];
            chars.AsSpan(0, charCount).CopyTo(grown);
            chars = grown;
        }
    }

    /// <summary>Sets the text from characters, copied into the label's own buffer, so a count rewritten every step makes no string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Chars.SequenceEqual(value))
        {
            return;
        }

        if (chars.Length < value.Length)
        {
            // Room for a counter's longer texts to come, so a count that gains digits rarely grows it again.
            chars = new char[Math.Max(value.Length, Math.Max(MinBuffer, chars.Length * 2))];
        }

        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        Version++;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        Outline = Outline?.Copy();

        // The copy shared the template's buffer; it keeps the text as a string and grows a buffer of its own.
        text = Text;
        chars = [];
        charCount = 0;
    }
}
