/*
 * Checks what Scene.Instantiate copies, what it shares and when the copy wakes. The Load helper
 * builds the same tree for the tests: a canvas holding "Header", "List" and the template "Row",
 * whose RowCtrl refers to nodes and components inside and outside the row. Tests copy the row
 * under the list and compare the copy with the template.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Scenes;

public sealed class InstantiateTests
{
    [Fact]
    public void Copy_has_the_template_subtree_transforms_and_component_values()
    {
        var host = Load(out var template, out var list, out _);

        var copy = host.Scene.Instantiate(template, list);

        Assert.Same(list, copy.Parent);
        Assert.Equal("Row", copy.Name);
        Assert.Equal(template.LocalPosition, copy.LocalPosition);
        Assert.Equal(template.LocalScale, copy.LocalScale);
        Assert.Equal(template.LocalRotation, copy.LocalRotation);
        Assert.Equal(["Text", "Btn", "Hidden"], copy.Children.Select(c => c.Name));
        // An inactive child is copied too, and stays inactive.
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
        Assert.Equal(new Vector2(300, 80), copy.Rect!.SizeDelta);

        var label = copy.Find("Text")!.GetComponent<Label>()!;
        Assert.NotSame(template.Find("Text")!.GetComponent<Label>(), label);
        Assert.Equal("hello", label.Text);
        // Writing to the copy and then reading the template shows that the two labels share no
        // state.
        label.Text = "changed";
        Assert.Equal("hello", template.Find("Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_those_outside_stay()
    {
        var host = Load(out var template, out var list, out var outside);

        var copy = host.Scene.Instantiate(template, list);

        var ctrl = copy.GetComponent<RowCtrl>()!;
        // The first four references lead into the row and must lead to the copy's own parts.
        // "Header" lies outside the row, so both controllers refer to the same node.
        Assert.Same(copy.Find("Text"), ctrl.Child);
        Assert.Same(copy.Find("Text")!.GetComponent<Label>(), ctrl.Text);
        Assert.Same(copy.Find("Btn")!.GetComponent<Button>(), ctrl.Btn);
        Assert.Same(ctrl, ctrl.Self);
        Assert.Same(outside, ctrl.Outside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awake_of_the_copy_sees_the_remapped_references(bool whileTheSceneIsBuilt)
    {
        Node? builtCopy = null;
        // In the true case the copy is made inside the builder, before the scene's components
        // wake; in the false case it is made in a scene that is already running.
        var host = Load(out var template, out var list, out var outside, whileTheSceneIsBuilt ? (s, t, l) => builtCopy = s.Instantiate(t, l) : null);

        var copy = builtCopy ?? host.Scene.Instantiate(template, list);

        var ctrl = copy.GetComponent<RowCtrl>()!;
        // RowCtrl.Awake compares Child.Parent with its own node. Had it run before the remapping,
        // Child would still sit under the template and this would be false.
        Assert.True(ctrl.AwakeSawOwnChild);
        Assert.Same(outside, ctrl.AwakeSawOutside);
    }

    [Fact]
    public void Copied_button_has_its_own_listener_list()
    {
        var host = Load(out var template, out var list, out _);
        var clicks = new List<string>();
        var original = template.Find("Btn")!.GetComponent<Button>()!;
        // Added before the copy is made, so both buttons carry it; the two listeners added later
        // must stay with their own button.
        original.AddListener(() => clicks.Add("shared"));

        var copyButton = host.Scene.Instantiate(template, list).Find("Btn")!.GetComponent<Button>()!;
        copyButton.AddListener(() => clicks.Add("copy only"));
        original.AddListener(() => clicks.Add("template only"));

        copyButton.Click();
        Assert.Equal(["shared", "copy only"], clicks);
        clicks.Clear();
        original.Click();
        Assert.Equal(["shared", "template only"], clicks);
    }

    /// <summary>
    /// Builds the tree and hands out its nodes. The locals exist because a lambda cannot capture
    /// out parameters.
    /// </summary>
    private static HeadlessHost Load(out Node template, out Node list, out Node outside, Action<Scene, Node, Node>? more = null)
    {
        Node? t = null;
        Node? l = null;
        Node? o = null;
        var host = TestScene.Load(s =>
        {
            var canvas = s.CreateNode("Canvas");
            canvas.AddComponent<Canvas>();
            o = s.CreateNode("Header", canvas);
            l = s.CreateNode("List", canvas);
            l.AddComponent<RectTransform>().Stretch();

            t = s.CreateNode("Row", canvas);
            t.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(300, 80));
            t.LocalPosition = new Vector3(10, 20, 0);
            t.LocalScale = new Vector3(2, 1, 1);
            t.LocalRotation = 15;
            var text = s.CreateNode("Text", t);
            var label = text.AddComponent<Label>();
            label.Text = "hello";
            var btn = s.CreateNode("Btn", t);
            btn.AddComponent<Image>();
            var button = btn.AddComponent<Button>();
            s.CreateNode("Hidden", t).SetActive(false);

            // Fields can be filled in after AddComponent because Awake waits until the builder has
            // finished.
            var ctrl = t.AddComponent<RowCtrl>();
            ctrl.Child = text;
            ctrl.Text = label;
            ctrl.Btn = button;
            ctrl.Self = ctrl;
            ctrl.Outside = o;
            // Runs last, when the template and its references are complete, so a copy made here
            // has everything to remap.
            more?.Invoke(s, t, l);
        });
        template = t!;
        list = l!;
        outside = o!;
        return host;
    }
}
