using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Sales;

/// <summary>
/// The outline of a label drawn as copies of its text around a circle. It keeps the effect's values and
/// writes them into the label's <see cref="TextOutline"/>, which the renderer draws behind the text.
/// </summary>
public sealed class CircleOutline : Component, IColoured
{
    private Rgba effectColor = new(0, 0, 0, 128);
    private float effectDistance = 1;
    private int effectNumber = 20;
    private bool useGraphicAlpha = true;
    private Label? label;

    public Rgba m_EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Apply();
        }
    }

    /// <summary>The circle's radius, in the label's pixels.</summary>
    public float m_EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Apply();
        }
    }

    /// <summary>How many copies go around the circle.</summary>
    public int m_nEffectNumber
    {
        get => effectNumber;
        set
        {
            effectNumber = value;
            Apply();
        }
    }

    /// <summary>The copies fade with the label's own alpha.</summary>
    public bool m_UseGraphicAlpha
    {
        get => useGraphicAlpha;
        set
        {
            useGraphicAlpha = value;
            Apply();
        }
    }

    /// <summary>The effect colour, so colour tweens can flash the outline.</summary>
    public Rgba Colour
    {
        get => m_EffectColor;
        set => m_EffectColor = value;
    }

    protected override void Awake() => Apply();

    private void Apply()
    {
        label ??= Node.GetComponent<Label>();
        if (label == null)
        {
            return;
        }

        var outline = label.Outline ??= new TextOutline();
        outline.Colour = useGraphicAlpha ? effectColor.Fade(label.Colour.A / 255f) : effectColor;
        outline.Distance = effectDistance;
        outline.Copies = effectNumber;
    }
}
