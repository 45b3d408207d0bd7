/*
 * Checks how pointer input reaches buttons, toggles and scroll views, using a headless host and
 * scenes built in code. Canvas, Box and AddButton place controls at known pixel positions, and
 * ScrollList builds a clipped list of button rows on top of them. A test taps, drags or turns the
 * wheel at a point, then compares the names that the buttons' listeners added to clicks, or the
 * state of the control. Because positions are relative to the parent node, the expected hit
 * depends on adding up the offsets of the ancestors.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Ui;

public sealed class UiEventsTests
{
    /// <summary>
    /// Holds button names in the order of their clicks, so an equality check covers the order, the
    /// target and the number of clicks at once.
    /// </summary>
    private readonly List<string> clicks = new();

    [Fact]
    public void Tap_on_a_button_clicks_it_once_and_it_looks_pressed_only_while_held()
    {
        Button? button = null;
        var host = TestScene.Load(s => button = AddButton(Canvas(s), "A", 100, 100, 200, 100));

        host.Press(new Vector2(150, 150));
        Assert.True(button!.IsPressed);
        Assert.Empty(clicks);
        host.Release();
        host.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(["A"], clicks);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_click_needs_the_release_over_the_pressed_button(bool comesBack, int expectedClicks)
    {
        var host = TestScene.Load(s =>
        {
            var canvas = Canvas(s);
            AddButton(canvas, "A", 100, 100, 200, 100);
            AddButton(canvas, "B", 100, 400, 200, 100);
        });

        host.Press(new Vector2(150, 150));
        // A covers y 100 to 200 and B covers 400 to 500, so this hold leaves A for B. The release
        // there clicks neither: B was never pressed. Coming back to (160, 160) before the release
        // restores the click on A.
        host.Hold(new Vector2(150, 450));
        if (comesBack)
        {
            host.Hold(new Vector2(160, 160));
        }

        host.Release();

        Assert.Equal(expectedClicks, clicks.Count(c => c == "A"));
        Assert.DoesNotContain("B", clicks);
    }

    [Theory]
    [InlineData(0, 10, "Back")]
    [InlineData(10, 0, "Front")]
    public void The_canvas_with_the_higher_sorting_order_gets_the_pointer(int frontOrder, int backOrder, string expected)
    {
        var host = TestScene.Load(s =>
        {
            // "Front" is built first; only the order decides.
            AddButton(Canvas(s, "FrontCanvas", frontOrder), "Front", 0, 0, 500, 500);
            // The tap at (200, 200) lies in both buttons, Front covering 0 to 500 and Back 100 to
            // 600, so the sorting order alone can settle it.
            AddButton(Canvas(s, "BackCanvas", backOrder), "Back", 100, 100, 500, 500);
        });

        host.Tap(new Vector2(200, 200));

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void A_later_sibling_and_a_child_are_hit_before_what_they_cover()
    {
        Button? first = null;
        var host = TestScene.Load(s =>
        {
            var canvas = Canvas(s);
            first = AddButton(canvas, "First", 0, 0, 500, 500);
            var second = AddButton(canvas, "Second", 100, 100, 500, 500);
            // Placed relative to Second, so on the canvas it covers 200 to 250. The tap at (150,
            // 150) therefore misses it, and the one at (250, 250) lands exactly on its far corner,
            // which has to count as inside.
            AddButton(second.Node, "Child", 100, 100, 50, 50);
        });

        host.Tap(new Vector2(150, 150));
        host.Tap(new Vector2(250, 250));
        // As the last sibling First now lies over Second, so the same point that clicked Second
        // before clicks First.
        first!.Node.SetAsLastSibling();
        host.Tap(new Vector2(150, 150));

        Assert.Equal(["Second", "Child", "First"], clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("toggle")]
    [InlineData("group on the parent")]
    [InlineData("group on the grandparent")]
    public void Non_interactable_controls_and_groups_ignore_taps(string off)
    {
        Button? button = null;
        Toggle? toggle = null;
        var host = TestScene.Load(s =>
        {
            var grandparent = Box(Canvas(s), "Grandparent", 0, 0, 1000, 1000);
            var parent = Box(grandparent, "Parent", 0, 0, 1000, 1000);
            button = AddButton(parent, "A", 100, 100, 200, 100);
            toggle = Box(parent, "Toggle", 100, 300, 200, 100).AddComponent<Toggle>();
        });
        // The switch works on the live scene after loading, so a group added late has to take
        // effect on controls that already exist below it.
        switch (off)
        {
            case "button":
                button!.Interactable = false;
                break;
            case "toggle":
                toggle!.Interactable = false;
                break;
            case "group on the parent":
                button!.Node.Parent!.AddComponent<CanvasGroup>().Interactable = false;
                break;
            default:
                button!.Node.Parent!.Parent!.AddComponent<CanvasGroup>().Interactable = false;
                break;
        }

        host.Tap(new Vector2(150, 150));
        host.Tap(new Vector2(150, 350));

        // A group turns off both controls, while the two single cases leave the other one working.
        // For "button" this gives no click but a toggle that turns on; for either group, nothing
        // at all.
        bool buttonOff = off != "toggle";
        bool toggleOff = off != "button";
        Assert.Equal(buttonOff ? 0 : 1, clicks.Count);
        Assert.Equal(!toggleOff, toggle!.IsOn);
    }

    [Fact]
    public void Tap_on_a_toggle_flips_it_and_shows_its_state()
    {
        Toggle? toggle = null;
        var host = TestScene.Load(s =>
        {
            var node = Box(Canvas(s), "Toggle", 100, 100, 200, 100);
            toggle = node.AddComponent<Toggle>();
            toggle.OnGraphic = s.CreateNode("On", node);
            toggle.OffGraphic = s.CreateNode("Off", node);
        });
        var seen = new List<bool>();
        toggle!.AddListener(seen.Add);
        // The toggle starts off, and its graphic must already be hidden before the first tap.
        Assert.False(toggle.OnGraphic!.ActiveSelf);

        host.Tap(new Vector2(150, 150));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.OnGraphic.ActiveSelf);
        Assert.False(toggle.OffGraphic!.ActiveSelf);

        host.Tap(new Vector2(150, 150));
        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(100f, false)]
    public void A_drag_over_a_scroll_view_scrolls_it_instead_of_clicking_the_row(float dragged, bool clicksRow)
    {
        var host = ScrollList(out var scroll);

        host.Press(new Vector2(300, 200));
        // The drag is split in two holds, for example 200 to 150 to 100. At the end the pointer is
        // still over Row0, which moves along with the content, so it is the drag and not leaving
        // the row that suppresses the click. A movement of 5 stays a click and must not scroll.
        host.Hold(new Vector2(300, 200 - (dragged / 2)));
        host.Hold(new Vector2(300, 200 - dragged));
        host.Release();

        Assert.Equal(clicksRow ? ["Row0"] : [], clicks);
        if (clicksRow)
        {
            // 1 means the top of the list and falls towards 0 as the content scrolls.
            Assert.Equal(1f, scroll.NormalizedPosition);
        }
        else
        {
            Assert.True(scroll.Offset > 0);
            Assert.True(scroll.NormalizedPosition < 1f);
        }
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_only()
    {
        var host = ScrollList(out var scroll);

        // x = 700 is right of the viewport, which ends at 500, so this turn must leave the list
        // alone.
        host.Wheel(new Vector2(700, 200), -1);
        Assert.Equal(1f, scroll.NormalizedPosition);

        host.Wheel(new Vector2(300, 200), -1);
        Assert.Equal(120f, scroll.Offset);
        // The content is 1200 high in a viewport of 400, leaving 800 to scroll. One notch moves
        // 120, so the position is 1 - 120 / 800 = 0.85.
        Assert.Equal(0.85f, scroll.NormalizedPosition, 0.0001f);

        // Three notches up would go back 360, more than the 120 scrolled, so the list stops at its
        // top.
        host.Wheel(new Vector2(300, 200), 3);
        Assert.Equal(1f, scroll.NormalizedPosition);
    }

    [Fact]
    public void Content_outside_the_viewport_cannot_be_hit_until_it_is_scrolled_in()
    {
        var host = ScrollList(out _);
        // Row2 lies at this point, covering y 500 to 700 before any scrolling, but the viewport
        // ends at 500 and clips it away.
        var belowViewport = new Vector2(300, 600);

        Assert.Null(host.Scenes.UiEvents.HitTest(host.Scenes, belowViewport));
        host.Tap(belowViewport);
        Assert.Empty(clicks);

        // Two notches scroll 240, which moves Row2 from 500 up to 260. It then covers y = 400
        // inside the viewport.
        host.Wheel(new Vector2(300, 200), -2);
        host.Tap(new Vector2(300, 400));

        Assert.Equal(["Row2"], clicks);
    }

    private static Node Canvas(Scene s, string name = "Canvas", int order = 0)
    {
        var node = s.CreateNode(name);
        node.AddComponent<Canvas>().SortingOrder = order;
        return node;
    }

    /// <summary>A box with an image, placed by its top-left corner in its parent.</summary>
    private static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(width, height), Vector2.Zero);
        // With the anchor and pivot at zero, the local position is the top-left corner measured
        // from the parent's.
        node.LocalPosition = new Vector3(x, y, 0);
        node.AddComponent<Image>();
        return node;
    }

    private Button AddButton(Node parent, string name, float x, float y, float width, float height)
    {
        var button = Box(parent, name, x, y, width, height).AddComponent<Button>();
        // The listener captures the name, so the rows made in a loop each report their own.
        button.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A 400 × 400 viewport at (100, 100) over six rows of 200 px, each a button.</summary>
    private HeadlessHost ScrollList(out ScrollView scroll)
    {
        ScrollView? made = null;
        var host = TestScene.Load(s =>
        {
            var viewport = Box(Canvas(s), "Viewport", 100, 100, 400, 400);
            made = viewport.AddComponent<ScrollView>();
            var content = s.CreateNode("Content", viewport);
            var rect = content.AddComponent<RectTransform>();
            // Anchored along the viewport's top edge with a width difference of 0, the content
            // takes the viewport's width. Its pivot is at the top too, so the 1200 of height, six
            // rows of 200, extend downwards.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            rect.SizeDelta = new Vector2(0, 1200);
            made.Content = content;
            for (int i = 0; i < 6; i++)
            {
                AddButton(content, "Row" + i, 0, i * 200, 400, 200);
            }
        });
        scroll = made!;
        return host;
    }
}
