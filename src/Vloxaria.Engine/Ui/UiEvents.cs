using System.Numerics;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// Routes the primary pointer to the interface: the topmost hit target under it, the control that owns
/// that target (button, toggle, slider, text field) and the scroll view around it. Runs once a frame before updates.
/// </summary>
public sealed class UiEvents
{
    private const float DragThreshold = 12f;

    private readonly List<Canvas> canvases = new();
    private Component? pressed;
    private ScrollView? pressedScroll;
    private Vector2 downPosition;
    private Vector2 lastPosition;
    private InputField? focused;

    /// <summary>The pointer went down over an interface target this frame or is held after such a press.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The scroll view being dragged, if any.</summary>
    public ScrollView? DraggingScroll { get; private set; }

    /// <summary>The topmost interface node that catches the pointer at a canvas point.</summary>
    public Node? HitTest(SceneManager manager, Vector2 point)
    {
        CollectCanvases(manager);
        foreach (var canvas in canvases)
        {
            var hit = HitNode(canvas.Node, point);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Reset()
    {
        pressed = null;
        pressedScroll = null;
        DraggingScroll = null;
        focused = null;
        PointerOverUi = false;
    }

    internal void Process(SceneManager manager, InputState input)
    {
        var position = input.PointerPosition;
        if (input.ScrollDelta != 0)
        {
            FindAbove<ScrollView>(HitTest(manager, position))?.Wheel(input.ScrollDelta);
        }

        if (input.PointerDown)
        {
            var hit = HitTest(manager, position);
            PointerOverUi = hit != null;
            pressed = FindControl(hit);
            pressedScroll = FindAbove<ScrollView>(hit);
            downPosition = position;
            lastPosition = position;
            DraggingScroll = null;
            SetPressedLook(true);
            if (pressed is Slider slider && IsInteractable(slider))
            {
                slider.DragTo(position);
            }

            if (focused != null && pressed != focused)
            {
                focused.IsFocused = false;
                focused = null;
            }
        }
        else if (input.PointerHeld && (pressed != null || pressedScroll != null))
        {
            if (pressed is Slider slider)
            {
                // A slider keeps the drag it began, across a list too.
                if (IsInteractable(slider))
                {
                    slider.DragTo(position);
                }
            }
            else if (DraggingScroll == null && pressedScroll != null && Vector2.Distance(position, downPosition) > DragThreshold)
            {
                // A drag over a list scrolls it instead of pressing the row's button.
                DraggingScroll = pressedScroll;
                SetPressedLook(false);
                pressed = null;
            }

            DraggingScroll?.Drag(position.Y - lastPosition.Y, manager.Time.unscaledDeltaTime);
            if (pressed is Button b)
            {
                b.IsPressed = IsUnder(manager, pressed, position);
            }
        }

        lastPosition = position;
        if (input.PointerUp)
        {
            var target = pressed;
            SetPressedLook(false);
            pressed = null;
            pressedScroll = null;
            DraggingScroll = null;
            if (target is Slider slider)
            {
                // Let go wherever the pointer is: the drag may have left the slider.
                slider.Release();
            }
            else if (target != null && IsUnder(manager, target, position) && IsInteractable(target))
            {
                Activate(target);
            }
        }
        else if (!input.PointerHeld && !input.PointerDown)
        {
            PointerOverUi = false;
        }
    }

    private void Activate(Component target)
    {
        switch (target)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case InputField field:
                focused = field;
                field.IsFocused = true;
                break;
        }
    }

    private void SetPressedLook(bool down)
    {
        if (pressed is Button b)
        {
            b.IsPressed = down;
        }
    }

    private bool IsUnder(SceneManager manager, Component control, Vector2 position)
    {
        var hit = HitTest(manager, position);
        return hit != null && FindControl(hit) == control;
    }

    private static bool IsInteractable(Component control)
    {
        if (!control.IsAlive || !control.Node.ActiveInHierarchy)
        {
            return false;
        }

        bool own = control switch
        {
            Button b => b.Interactable,
            Toggle t => t.Interactable,
            Slider s => s.Interactable,
            InputField f => f.Interactable,
            _ => false,
        };
        if (!own)
        {
            return false;
        }

        for (var n = control.Node; n != null; n = n.Parent)
        {
            var group = n.GetComponent<CanvasGroup>();
            if (group != null && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    private static Component? FindControl(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            // An index loop: foreach over the read-only list would box an enumerator per press.
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Button or Toggle or Slider or InputField)
                {
                    return components[i];
                }
            }
        }

        return null;
    }

    private static T? FindAbove<T>(Node? hit)
        where T : class
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    private void CollectCanvases(SceneManager manager)
    {
        canvases.Clear();
        AddCanvases(manager.Active);
        AddCanvases(manager.Persistent);

        // Highest order first: it is drawn last, on top.
        canvases.Sort(static (a, b) => b.SortingOrder.CompareTo(a.SortingOrder));
    }

    private void AddCanvases(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].OwnCanvas is { } canvas && roots[i].ActiveInHierarchy)
            {
                canvases.Add(canvas);
            }
        }
    }

    // Children draw over their parent and later siblings over earlier ones, so search in reverse.
    private static Node? HitNode(Node node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        var group = node.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts)
        {
            return null;
        }

        // A scroll view clips its content: nothing outside the viewport can be hit through it.
        if (node.GetComponent<ScrollView>() != null && !UiLayout.Contains(node, point))
        {
            return null;
        }

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], point);
            if (hit != null)
            {
                return hit;
            }
        }

        var image = node.GetComponent<Image>();
        return image != null && image.RaycastTarget && image.enabled && UiLayout.Contains(node, point) ? node : null;
    }
}
