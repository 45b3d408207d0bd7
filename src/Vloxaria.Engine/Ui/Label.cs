using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// Text on an interface node. With <see cref="RichText"/> on, the text may hold &lt;size=N&gt; and
/// &lt;color=...&gt; spans. Text wraps at the rectangle's width.
/// </summary>
public sealed class Label : Component, IColoured
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!ReferenceEquals(text, value) && text != value)
            {
                text = value;
                Version++;
            }
        }
    }

    /// <summary>Grows whenever the text changes, so the renderer rebuilds its cache only then.</summary>
    public int Version { get; private set; }

    public float FontSize { get; set; } = 40f;

    public Rgba Colour { get; set; } = new(70, 50, 40);

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public float LineSpacing { get; set; } = 1f;

    public bool RichText { get; set; } = true;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text until it fits its rectangle, down to half its size.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The outline effect, or null for none.</summary>
    public TextOutline? Outline { get; set; }

    protected internal override void OnCloned() => Outline = Outline?.Copy();
}
