/*
 * Verifies where interface rectangles and their nodes end up on the canvas. Small trees are built
 * inside TestScene.Load, and the results are compared with positions worked out by hand. One test
 * instead compares two routes to the same placement: walking down from the roots with
 * UiLayout.LocalMatrix, and asking each node for its world matrix. Panel supplies the common
 * parent rectangle, and AssertRect checks a corner and the size.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    // The parent covers canvas x 100..500, y 300..500, pivoted at its centre.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 250f, 375f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -20f, 390f, 430f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 50f, 275f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 300f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, -40f, 60f, 0f, 10f, 120f, 310f, 360f, 60f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -20f, -20f, 10f, 10f, 110f, 310f, 380f, 180f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY,
        float left, float top, float width, float height)
    {
        Node? child = null;
        TestScene.Load(s =>
        {
            var panel = Panel(s);
            child = s.CreateNode("Child", panel);
            var rect = child.AddComponent<RectTransform>();
            rect.AnchorMin = new Vector2(minX, minY);
            rect.AnchorMax = new Vector2(maxX, maxY);
            rect.Pivot = new Vector2(pivotX, pivotY);
            rect.SizeDelta = new Vector2(sizeX, sizeY);
            // With a rectangle, the local position is the pivot's offset from the anchor point and
            // not from the parent's pivot.
            child.LocalPosition = new Vector3(posX, posY, 0);
        });

        AssertRect(child!, left, top, width, height);
    }

    [Fact]
    public void Stretch_insets_the_rectangle_by_its_margins()
    {
        Node? child = null;
        TestScene.Load(s =>
        {
            child = s.CreateNode("Child", Panel(s));
            child.AddComponent<RectTransform>().Stretch(left: 10, top: 20, right: 30, bottom: 40);
        });

        // Left is 100 + 10 and top 300 + 20. The width is 400 - 10 - 30 and the height 200 - 20 -
        // 40.
        AssertRect(child!, 110f, 320f, 360f, 140f);
    }

    /// <summary>
    /// Under the canvas the offset (100, 50) doubles to (200, 100), turns to (100, -200) because Y
    /// points down, and from (300, 400) gives (400, 200). Without it, (1, 0) becomes (0, 2), and
    /// from (1, 2) gives (1, 4).
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4f)]
    [InlineData(true, 400f, 200f)]
    public void Position_under_a_scaled_and_turned_parent_reads_and_writes_the_same_point(bool inInterface, float expectedX, float expectedY)
    {
        Node? child = null;
        TestScene.Load(s =>
        {
            Node parent;
            if (inInterface)
            {
                var canvas = s.CreateNode("Canvas");
                canvas.AddComponent<Canvas>();
                parent = s.CreateNode("Panel", canvas);
                parent.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 100), new Vector2(0.5f, 0.5f));
                parent.LocalPosition = new Vector3(300, 400, 0);
                child = s.CreateNode("Child", parent);

                // Anchored at the parent's bottom-right corner, 100 × 50 local pixels from its pivot.
                child.AddComponent<RectTransform>().Place(Vector2.One, new Vector2(20, 20), new Vector2(0.5f, 0.5f));
            }
            else
            {
                parent = s.CreateNode("Parent");
                parent.LocalPosition = new Vector3(1, 2, -1);
                child = s.CreateNode("Child", parent);
                child.LocalPosition = new Vector3(1, 0, 0.5f);
            }

            // A quarter turn counter-clockwise on screen, doubled.
            parent.LocalScale = new Vector3(2, 2, 1);
            parent.LocalRotation = 90;
        });

        var read = child!.Position;
        Assert.Equal(expectedX, read.X, 0.001f);
        Assert.Equal(expectedY, read.Y, 0.001f);

        // Setting a world position has to undo the parent's turn, scale and offset. Reading it
        // back proves that the two directions match, Z included.
        var target = new Vector3(-3.25f, 7.5f, 2f);
        child.Position = target;
        Assert.Equal(target.X, child.Position.X, 0.001f);
        Assert.Equal(target.Y, child.Position.Y, 0.001f);
        Assert.Equal(target.Z, child.Position.Z, 0.001f);
    }

    [Fact]
    public void Walking_down_the_tree_places_each_node_as_its_world_matrix_does_through_anchors_pivots_turns_and_scales()
    {
        var host = TestScene.Load(BuildTree);
        int checkedNodes = 0;
        foreach (var root in host.Scene.Roots)
        {
            // A root has no parent to inherit from, so the walk starts with no transform, the
            // canvas reference size and a zero pivot.
            CheckWalk(root, Matrix3x2.Identity, Canvas.ReferenceSize, Vector2.Zero, ref checkedNodes);
        }

        // Counts every node that BuildTree makes, so a walk that stopped early could not pass
        // unnoticed.
        Assert.Equal(7, checkedNodes);
    }

    /// <summary>
    /// Visits a node before its children, because each child needs its parent's world matrix, size
    /// and pivot. The count goes by reference to add up across the whole recursion.
    /// </summary>
    private static void CheckWalk(Node node, Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot, ref int count)
    {
        // Matrix3x2 transforms row vectors, so the local matrix comes first and the parent's
        // second. Swapping them would apply the parent's turn and scale in the wrong order.
        var world = UiLayout.LocalMatrix(node, parentSize, parentPivot, underCanvas: true, out var size, out var pivot) * parentWorld;
        var expected = node.WorldMatrix();
        // Elements are compared with a small tolerance, since the two routes may round
        // differently.
        foreach (var (a, b) in new[] { (world.M11, expected.M11), (world.M12, expected.M12), (world.M21, expected.M21), (world.M22, expected.M22), (world.M31, expected.M31), (world.M32, expected.M32) })
        {
            Assert.True(MathF.Abs(a - b) < 1e-3f, $"{node.Path}: {world} is not {expected}");
        }

        // The size and pivot handed down to the children must equal those the direct queries give.
        Assert.Equal(UiLayout.SizeOf(node), size);
        Assert.Equal(UiLayout.PivotOf(node), pivot);
        count++;
        foreach (var child in node.Children)
        {
            CheckWalk(child, world, size, pivot, ref count);
        }
    }

    /// <summary>
    /// Makes one chain in which each level adds a difficulty: an off-centre pivot, a turn with
    /// uneven scale, a node without a rectangle, anchors that span part of the parent, and a canvas
    /// inside a canvas. An error high up therefore carries down to the leaf.
    /// </summary>
    private static void BuildTree(Scene scene)
    {
        var canvas = scene.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();

        var panel = scene.CreateNode("Panel", canvas);
        panel.AddComponent<RectTransform>().Stretch(40, 100, 60, 300);
        panel.Rect!.Pivot = new Vector2(0.3f, 0.7f);

        var turned = scene.CreateNode("Turned", panel);
        turned.AddComponent<RectTransform>().Place(new Vector2(1, 0), new Vector2(200, 120), new Vector2(0.5f, 0.5f));
        turned.LocalPosition = new Vector3(-150, 80, 0);
        turned.LocalRotation = 30;
        turned.LocalScale = new Vector3(1.5f, 0.5f, 1);

        // Has no rectangle of its own, yet the anchors of the node below still need a parent size
        // and pivot to work from.
        var plain = scene.CreateNode("NoRect", turned);
        plain.LocalPosition = new Vector3(10, 5, 0);

        var spanned = scene.CreateNode("Spanned", plain);
        var rect = spanned.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.2f, 0.1f);
        rect.AnchorMax = new Vector2(0.8f, 0.9f);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(-10, 20);
        spanned.LocalRotation = -45;

        var inner = scene.CreateNode("InnerCanvas", spanned);
        inner.AddComponent<Canvas>();
        inner.LocalPosition = new Vector3(3, 4, 0);

        var leaf = scene.CreateNode("Leaf", inner);
        leaf.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2(30, 40));
    }

    /// <summary>
    /// Anchored at the canvas origin with a centred pivot at (300, 400). Half of 400 by 200 on each
    /// side gives x 100..500 and y 300..500, on which the expected numbers of the callers rest.
    /// </summary>
    private static Node Panel(Scene s)
    {
        var canvas = s.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = s.CreateNode("Panel", canvas);
        panel.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        panel.LocalPosition = new Vector3(300, 400, 0);
        return panel;
    }

    /// <summary>
    /// Maps the rectangle's minimum corner through the world matrix and compares exactly, so
    /// expected values must come out without rounding. The size is compared in local units, which
    /// equal canvas units only while nothing above or on the node is scaled.
    /// </summary>
    private static void AssertRect(Node node, float left, float top, float width, float height)
    {
        var (min, size) = UiLayout.LocalRect(node);
        var topLeft = Vector2.Transform(min, node.WorldMatrix());
        Assert.Equal(new Vector2(left, top), topLeft);
        Assert.Equal(new Vector2(width, height), size);
        Assert.Equal(new Vector2(width, height), node.Rect!.Size);
    }
}
