using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>
/// Text in the room's world space, each line centred on its node. Lines break only at the text's own line
/// breaks. It is laid out at <see cref="LayoutPixelsPerUnit"/> and drawn through the camera like a sprite.
/// </summary>
public sealed class TextMesh : Component, IColoured
{
    /// <summary>Pixels per world unit the text is laid out and measured at: the canvas scale at the scene's start.</summary>
    public const float LayoutPixelsPerUnit = 192f;

    private string text = "";

    /// <summary>The text shown in the room.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text != value)
            {
                text = value;
                Version++;
            }
        }
    }

    /// <summary>Grows whenever the text changes, so the renderer lays it out again only then.</summary>
    public int Version { get; private set; }

    /// <summary>The height of an em in world units.</summary>
    public float FontSize { get; set; } = 0.2f;

    /// <summary>The distance between lines, as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The face the text is drawn with; null for the face of the game's language.</summary>
    public FontFace? Font { get; set; }

    /// <inheritdoc/>
    public Rgba Colour { get; set; } = new(70, 50, 40);

    /// <summary>Orders with the room's sprites: higher draws over lower.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Half the width and height the text takes as drawn, in world units.</summary>
    public Vector2 HalfSize =>
        Services.TextMeasure.Measure(Text, FontSize * LayoutPixelsPerUnit, LineSpacing, Font) / (2f * LayoutPixelsPerUnit);
}
