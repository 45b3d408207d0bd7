using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>A picture in the room's world space, centred on its node.</summary>
public sealed class SpriteRenderer : Component, IColoured
{
    public string? PictureId { get; set; }

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Higher orders draw over lower ones; equal orders keep tree order.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }
}
