using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>A picture in the room's world space, centred on its node.</summary>
public sealed class SpriteRenderer : Component, IColoured
{
    /// <summary>The picture drawn at the node, or null for none.</summary>
    public string? PictureId { get; set; }

    /// <inheritdoc/>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Higher orders draw over lower ones; equal orders keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }
}
