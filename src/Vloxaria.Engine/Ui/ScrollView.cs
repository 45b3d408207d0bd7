using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// A vertical scroll area: its own rectangle is the viewport, which clips; <see cref="Content"/> is a
/// child anchored at the top whose height is the scrollable length.
/// </summary>
public sealed class ScrollView : Component
{
    private float velocity;

    /// <summary>The node that scrolls.</summary>
    public Node? Content { get; set; }

    /// <summary>Pixels moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range <= 0 ? 1f : 1f - Math.Clamp(Offset / range, 0f, 1f);
        }

        set => SetOffset((1f - Math.Clamp(value, 0f, 1f)) * ScrollRange);
    }

    /// <summary>How far the content has moved up, in pixels.</summary>
    public float Offset => Content == null ? 0 : Content.LocalPosition.Y * -1f;

    /// <summary>How far the content can move.</summary>
    public float ScrollRange => Content == null ? 0 : Math.Max(0, UiLayout.SizeOf(Content).Y - UiLayout.SizeOf(Node).Y);

    /// <summary>Moves the content by a drag of <paramref name="pixels"/> (positive drags it down).</summary>
    public void Drag(float pixels, float deltaTime)
    {
        SetOffset(Offset - pixels);
        velocity = deltaTime > 0 ? -pixels / deltaTime : 0;
    }

    /// <summary>Scrolls by wheel notches, stopping any fling.</summary>
    public void Wheel(float notches)
    {
        velocity = 0;
        SetOffset(Offset - (notches * WheelStep));
    }

    /// <summary>Lets a fling run out.</summary>
    protected internal override void Update()
    {
        if (Math.Abs(velocity) < 5f)
        {
            velocity = 0;
            return;
        }

        if (Scene.Manager.UiEvents.DraggingScroll == this)
        {
            return;
        }

        SetOffset(Offset + (velocity * Time.unscaledDeltaTime));
        velocity *= MathF.Pow(0.05f, Time.unscaledDeltaTime);
    }

    private void SetOffset(float offset)
    {
        if (Content == null)
        {
            return;
        }

        float clamped = Math.Clamp(offset, 0, ScrollRange);
        if (clamped != offset)
        {
            velocity = 0;
        }

        var p = Content.LocalPosition;
        Content.LocalPosition = new Vector3(p.X, -clamped, p.Z);
    }
}
