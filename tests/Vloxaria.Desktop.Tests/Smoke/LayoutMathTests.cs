/*
 * Checks the desktop renderer's pure layout arithmetic without opening a window, so plain Fact and
 * Theory attributes suffice. Letterbox and clip cases compare against numbers worked out by hand.
 * The transform case instead builds a node tree in a headless scene, walks it from the roots down
 * with UiTransform, and compares each node with what the engine reports for it.
 */
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Smoke;

public sealed class LayoutMathTests
{
    /// <summary>
    /// Scale is the smaller of width / 1080 and height / 1920, and the bars split what is left,
    /// rounded down to whole pixels. At 900 by 500 the scale is 500 / 1920, the canvas is 281.25
    /// wide, and (900 - 281.25) / 2 = 309.375 gives 309.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(900, 500, 500f / 1920f, 309, 0)]
    [InlineData(600, 1400, 600f / 1080f, 0, 166)]
    public void The_canvas_keeps_nine_by_sixteen_centred_between_bars(int width, int height, float scale, float left, float top)
    {
        var box = Letterbox.Fit(new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(left, top), box.Offset);
        var r = box.ScreenRect;
        Assert.True(r.X + r.Width <= width + 0.01f && r.Y + r.Height <= height + 0.01f, "the canvas stays inside the window");
        Assert.True(MathF.Abs(r.Width - width) < 0.01f || MathF.Abs(r.Height - height) < 0.01f, "the canvas fills the window one way");
    }

    [Fact]
    public void Window_points_map_to_canvas_pixels_and_back()
    {
        var box = Letterbox.Fit(new Vector2(900, 500));

        Assert.Equal(new Vector2(540, 960), box.ScreenToCanvas(box.CanvasToScreen(new Vector2(540, 960))));
        Assert.Equal(Vector2.Zero, box.ScreenToCanvas(box.Offset));
        // The left bar is 309 pixels wide here, so x = 10 must come out negative and not be
        // clamped to the canvas edge.
        Assert.True(box.ScreenToCanvas(new Vector2(10, 250)).X < 0, "a click on the left bar lies left of the canvas");
        var corner = box.ScreenToCanvas(box.Offset + new Vector2(box.ScreenRect.Width, box.ScreenRect.Height));
        Assert.Equal(1080, corner.X, 2);
        Assert.Equal(1920, corner.Y, 2);
    }

    [Fact]
    public void Nested_clips_are_the_overlap_of_their_rectangles()
    {
        var outer = new Rectangle(0, 0, 100, 100);
        Assert.Equal(new Rectangle(50, 20, 50, 30), ClipStack.Intersect(outer, new Rectangle(50, 20, 80, 30)));
        // Disjoint rectangles must give width 0; plain subtraction of the edges, 100 - 150, would
        // give -50.
        Assert.Equal(0, ClipStack.Intersect(outer, new Rectangle(150, 0, 10, 10)).Width);
    }

    [Fact]
    public void Top_down_transforms_match_the_engine_for_anchors_pivots_turns_and_scales()
    {
        var manager = new SceneManager(HeadlessServices());
        manager.Register("T", BuildTree);
        manager.LoadScene("T");
        int checkedNodes = 0;
        foreach (var root in manager.Active.Roots)
        {
            Check(root, Matrix3x2.Identity, Canvas.ReferenceSize, Vector2.Zero, ref checkedNodes);
        }

        // One for each node BuildTree makes, so a walk that skips a branch or finds no roots
        // cannot pass.
        Assert.Equal(7, checkedNodes);
    }

    private static void Check(Node node, Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot, ref int count)
    {
        // Row-vector order: the local transform applies first, then the parent's. Swapping the
        // factors would break the nodes below a turned or scaled parent.
        var world = UiTransform.Local(node, parentSize, parentPivot, node.GetComponent<Canvas>() != null, out var size, out var pivot) * parentWorld;
        var expected = node.WorldMatrix();
        foreach (var (a, b) in new[] { (world.M11, expected.M11), (world.M12, expected.M12), (world.M21, expected.M21), (world.M22, expected.M22), (world.M31, expected.M31), (world.M32, expected.M32) })
        {
            Assert.True(MathF.Abs(a - b) < 1e-3f, $"{node.Path}: {world} is not {expected}");
        }

        Assert.Equal(UiLayout.SizeOf(node), size);
        Assert.Equal(UiLayout.PivotOf(node), pivot);
        count++;
        foreach (var child in node.Children)
        {
            // Children get the matrix, size and pivot computed here, not the engine's, so a
            // mistake in a parent also shows in its descendants.
            Check(child, world, size, pivot, ref count);
        }
    }

    /// <summary>
    /// A single chain, each node the parent of the next, so every special case also affects the
    /// layout below it.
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
        // Uneven scale under a rotation makes the order of scaling and turning matter.
        turned.LocalScale = new Vector3(1.5f, 0.5f, 1);

        // Without a RectTransform, this node still has to hand a size and pivot to Spanned, whose
        // anchors depend on them.
        var plain = scene.CreateNode("NoRect", turned);
        plain.LocalPosition = new Vector3(10, 5, 0);

        var spanned = scene.CreateNode("Spanned", plain);
        var rect = spanned.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.2f, 0.1f);
        rect.AnchorMax = new Vector2(0.8f, 0.9f);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(-10, 20);
        spanned.LocalRotation = -45;

        // A canvas below the root, with a position of its own, covers the canvas flag where the
        // parent matrix is not identity.
        var inner = scene.CreateNode("InnerCanvas", spanned);
        inner.AddComponent<Canvas>();
        inner.LocalPosition = new Vector3(3, 4, 0);

        var leaf = scene.CreateNode("Leaf", inner);
        leaf.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2(30, 40));
    }

    private static EngineServices HeadlessServices() => new()
    {
        Store = new SaveStore(new MemorySaveBackend()),
        Log = new RecordingDevLog(),
        Random = new SeededRandom(1),
        Clock = new ManualWallClock(DateTimeOffset.UnixEpoch),
        Device = new HeadlessDevice(),
        TextMeasure = new FixedWidthTextMeasure(),
        Settings = new GameSettings(),
        Audio = new RecordingAudio(),
        Ads = new ScriptedAdService(),
        Notifications = new RecordingNotifications(),
        Share = new RecordingShare(),
        Web = new ScriptedWebRequests(),
        Urls = new RecordingUrlOpener(),
    };
}
