using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>Rectangle arithmetic of interface nodes.</summary>
public static class UiLayout
{
    /// <summary>The size of a node's rectangle in its own pixels.</summary>
    public static Vector2 SizeOf(Node node) =>
        SizeIn(node, node.OwnCanvas != null || node.Parent == null ? Canvas.ReferenceSize : SizeOf(node.Parent));

    /// <summary>The size of a node's rectangle inside a parent of <paramref name="parentSize"/>.</summary>
    public static Vector2 SizeIn(Node node, Vector2 parentSize)
    {
        if (node.OwnCanvas != null)
        {
            return Canvas.ReferenceSize;
        }

        var rect = node.Rect;
        return rect == null ? parentSize : ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;
    }

    /// <summary>The pivot of a node's rectangle, 0..1 from the top-left; a canvas pivots at its top-left.</summary>
    public static Vector2 PivotOf(Node node) => node.OwnCanvas != null || node.Rect == null ? Vector2.Zero : node.Rect.Pivot;

    /// <summary>The node's rectangle in its local space: top-left corner and size.</summary>
    public static (Vector2 Min, Vector2 Size) LocalRect(Node node)
    {
        var size = SizeOf(node);
        return (-PivotOf(node) * size, size);
    }

    /// <summary>
    /// Where the node's anchors put its pivot in the parent's local space, before its own offset, the parent
    /// being <paramref name="parentSize"/> large and pivoting at <paramref name="parentPivot"/>.
    /// </summary>
    public static Vector2 AnchorOrigin(Node node, Vector2 parentSize, Vector2 parentPivot)
    {
        var rect = node.Rect;
        if (node.Parent == null || rect == null || node.OwnCanvas != null)
        {
            return Vector2.Zero;
        }

        var anchorPoint = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        return (-parentPivot * parentSize) + (anchorPoint * parentSize);
    }

    /// <summary>
    /// The node's transform to its parent's space, with its own size and pivot, inside a parent of
    /// <paramref name="parentSize"/> pivoting at <paramref name="parentPivot"/>. Hit testing climbs the tree
    /// with it and the renderer walks down with it, so both place every node alike.
    /// </summary>
    public static Matrix3x2 LocalMatrix(Node node, Vector2 parentSize, Vector2 parentPivot, bool underCanvas, out Vector2 size, out Vector2 pivot)
    {
        size = SizeIn(node, parentSize);
        pivot = PivotOf(node);
        var origin = AnchorOrigin(node, parentSize, parentPivot) + new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        var scale = node.LocalScale;
        if (node.LocalRotation == 0f)
        {
            // Most nodes neither turn nor scale; skipping the sine and cosine keeps long lists cheap.
            return new Matrix3x2(scale.X, 0, 0, scale.Y, origin.X, origin.Y);
        }

        // Canvas space is y down, so a counter-clockwise turn on screen is a negative angle there.
        float radians = node.LocalRotation * MathF.PI / 180f;
        float angle = underCanvas ? -radians : radians;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(origin);
    }

    /// <summary>Whether a canvas point lies inside the node's rectangle.</summary>
    public static bool Contains(Node node, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(node.WorldMatrix(), out var inverse))
        {
            return false;
        }

        var p = Vector2.Transform(canvasPoint, inverse);
        var (min, size) = LocalRect(node);
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    /// <summary>The centre of the node's rectangle in canvas pixels.</summary>
    public static Vector2 CanvasCentre(Node node)
    {
        var (min, size) = LocalRect(node);
        return Vector2.Transform(min + (size / 2f), node.WorldMatrix());
    }
}
