/*
 * Exercises a whole-number slider from 0 to 100 through a headless host, with simulated presses,
 * holds and releases at canvas coordinates. Load builds the node tree, sets the start value and
 * hooks two listeners that append to the lists changes and releases. Each test then moves the
 * pointer and compares the slider's value, its anchors and those lists, so the lists show both
 * what was told and how often.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Ui;

public sealed class SliderTests
{
    // The slide area runs from x = 120 to x = 520 of the canvas, at y = 150.
    private const float Left = 120;
    /// <summary>
    /// Follows from Load: the track is 480 wide at x = 80, less 40 on each side, giving 120 to 520.
    /// Changing one side alone makes every expected value wrong.
    /// </summary>
    private const float Width = 400;
    private const float Y = 150;

    /// <summary>
    /// xUnit makes a new instance for each test case, so both lists start empty.
    /// </summary>
    private readonly List<float> changes = new();
    private readonly List<float> releases = new();

    [Theory]
    [InlineData(Left, 0)]
    [InlineData(Left + (Width / 4), 25)]
    [InlineData(Left + (Width * 0.333f), 33)]
    [InlineData(Left + Width, 100)]
    public void A_press_sets_the_whole_value_under_the_pointer_and_moves_fill_and_handle(float x, float expected)
    {
        var host = Load(out var slider, start: 60);

        host.Press(new Vector2(x, Y));

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected / 100, slider.FillRect!.Rect!.AnchorMax.X, 4);
        Assert.Equal(expected / 100, slider.HandleRect!.Rect!.AnchorMin.X, 4);
        Assert.Equal(expected / 100, slider.HandleRect.Rect.AnchorMax.X, 4);
        Assert.Equal([expected], changes);
        Assert.Empty(releases);
    }

    [Fact]
    public void A_drag_follows_the_pointer_past_the_ends_and_the_release_hears_the_last_value_once()
    {
        var host = Load(out var slider, start: 50);

        host.Press(new Vector2(Left + (Width / 2), Y));
        // 0.8 of the width is 320 of 400, so 80; the 300 added to y must not matter. The next
        // hold, 500 past the right end, clamps to 100.
        host.Hold(new Vector2(Left + (Width * 0.8f), Y + 300));
        host.Hold(new Vector2(Left + Width + 500, Y));
        Assert.True(slider.IsDragged);
        host.Release();
        host.Step();

        Assert.Equal(100, slider.Value);
        Assert.Equal([80f, 100f], changes);
        Assert.Equal([100f], releases);
        Assert.False(slider.IsDragged);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_or_set_in_code_tells_no_listener()
    {
        var host = Load(out var slider, start: 50);
        slider.Interactable = false;

        host.Tap(new Vector2(Left + Width, Y));
        // 140 is above the maximum and is clamped to 100, and the handle follows although no
        // listener hears of it.
        slider.SetValueWithoutNotify(140);

        Assert.Equal(100, slider.Value);
        Assert.Equal(1, slider.HandleRect!.Rect!.AnchorMin.X);
        Assert.Empty(changes);
        Assert.Empty(releases);
    }

    // A track 480 wide at (80, 120) whose slide area is inset 40 on each side, as a round handle needs.
    private HeadlessHost Load(out Slider slider, float start)
    {
        Slider? made = null;
        var host = TestScene.Load(s =>
        {
            var canvas = s.CreateNode("Canvas");
            canvas.AddComponent<Canvas>();
            var node = s.CreateNode("Slider", canvas);
            node.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(480, 60), Vector2.Zero);
            node.LocalPosition = new Vector3(80, 120, 0);
            node.AddComponent<Image>();
            var area = s.CreateNode("Area", node);
            area.AddComponent<RectTransform>().Stretch(left: 40, right: 40);
            var fill = s.CreateNode("Fill", area);
            fill.AddComponent<RectTransform>().Stretch();
            var handle = s.CreateNode("Handle", area);
            handle.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(0.5f, 0.5f));

            made = node.AddComponent<Slider>();
            made.MaxValue = 100;
            made.WholeNumbers = true;
            made.FillRect = fill;
            made.HandleRect = handle;
            // Comes after MaxValue, since the value is held inside the range, and before the
            // listeners, so that the start value is not recorded as a change.
            made.SetValueWithoutNotify(start);
            made.AddListener(changes.Add);
            made.AddReleaseListener(releases.Add);
        });
        host.Step();
        slider = made!;
        return host;
    }
}
