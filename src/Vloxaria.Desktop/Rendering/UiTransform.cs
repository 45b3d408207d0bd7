using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// An interface node's local transform and rectangle, computed from its parent's size and pivot. It follows
/// <see cref="UiLayout"/> and <see cref="Node.WorldMatrix"/> exactly, but walking the tree from the top it
/// costs one step per node where asking each node for its world matrix climbs to the root every time.
/// </summary>
public static class UiTransform
{
    /// <summary>The node's local matrix (to its parent's space), with its own size and pivot.</summary>
    public static Matrix3x2 Local(Node node, Vector2 parentSize, Vector2 parentPivot, bool ownCanvas, out Vector2 size, out Vector2 pivot)
    {
        var rect = node.Rect;
        if (ownCanvas)
        {
            size = Canvas.ReferenceSize;
            pivot = Vector2.Zero;
        }
        else if (rect == null)
        {
            size = parentSize;
            pivot = Vector2.Zero;
        }
        else
        {
            size = ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;
            pivot = rect.Pivot;
        }

        var origin = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        if (rect != null && node.Parent != null && !ownCanvas)
        {
            origin += (-parentPivot * parentSize) + (Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot) * parentSize);
        }

        var scale = node.LocalScale;
        if (node.LocalRotation == 0f)
        {
            // Most nodes neither turn nor scale; skipping the sine and cosine keeps long lists cheap.
            return new Matrix3x2(scale.X, 0, 0, scale.Y, origin.X, origin.Y);
        }

        // Canvas space is y down, so a counter-clockwise turn on screen is a negative angle.
        float angle = -node.LocalRotation * MathF.PI / 180f;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(origin);
    }
}
