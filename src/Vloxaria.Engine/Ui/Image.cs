using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>A picture stretched over an interface node's rectangle, tinted by a colour.</summary>
public sealed class Image : Component, IColoured
{
    /// <summary>The picture's id; null draws a plain rectangle of <see cref="Colour"/>.</summary>
    public string? PictureId { get; set; }

    /// <inheritdoc/>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>How a partial fill shows the picture.</summary>
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    /// <summary>0..1 of the picture shown, from the left, the bottom or twelve o'clock.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Whether the image catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>While this node is active, a plain image leaves its rectangle out, so what lies under shows through.</summary>
    public Node? CutOut { get; set; }

    /// <summary>The corner radius of the <see cref="CutOut"/>, in canvas pixels.</summary>
    public float CutOutRadius { get; set; }
}
