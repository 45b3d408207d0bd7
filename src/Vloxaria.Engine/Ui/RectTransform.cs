using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// Layout of an interface node inside its parent's rectangle, in canvas pixels with y down: anchors
/// (0,0 top-left to 1,1 bottom-right of the parent), a size added to the anchored span, and a pivot.
/// The node's local position is its offset from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The lower-left anchor, as a fraction of the parent's box.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor, as a fraction of the parent's box.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the box that its position names, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size beyond the span of the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The node's size in its own (unscaled) pixels.</summary>
    public Vector2 Size => UiLayout.SizeOf(Node);

    /// <summary>Anchors at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        SizeDelta = size;
        Pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        Node.LocalPosition = new Vector3((left - right) / 2f, (top - bottom) / 2f, 0);
        return this;
    }
}
