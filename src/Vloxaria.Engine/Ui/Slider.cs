using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// A horizontal slider: a press on it or a drag along it sets the value from the pointer's place across the
/// handle's parent, the slide area. The fill stretches from the left to the value and the handle sits at it.
/// Listeners hear every change; release listeners hear the value the pointer let go at.
/// </summary>
public sealed class Slider : Component
{
    private List<Action<float>> listeners = new();
    private List<Action<float>> releaseListeners = new();
    private float value;

    /// <summary>A slider that is not interactable ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1;

    /// <summary>Whether the value keeps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the slide area's left edge to the value.</summary>
    public Node? FillRect { get; set; }

    /// <summary>Placed at the value across its parent, the slide area.</summary>
    public Node? HandleRect { get; set; }

    /// <summary>Whether the pointer is dragging the slider.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>The value, kept between the ends; setting it shows it and tells the listeners of a change.</summary>
    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            ShowValue();
            foreach (var l in listeners.ToArray())
            {
                l(v);
            }
        }
    }

    /// <summary>The value from 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Clamp(v);
        ShowValue();
    }

    /// <summary>Calls the action with the new value at every change.</summary>
    public void AddListener(Action<float> action) => listeners.Add(action);

    /// <summary>Runs <paramref name="action"/> with the value when the pointer lets go of the slider.</summary>
    public void AddReleaseListener(Action<float> action) => releaseListeners.Add(action);

    /// <summary>Sets the value from a canvas point's place across the slide area, as a press or drag there does.</summary>
    public void DragTo(Vector2 canvasPoint)
    {
        var area = HandleRect?.Parent ?? Node;
        if (!Matrix3x2.Invert(area.WorldMatrix(), out var toLocal))
        {
            return;
        }

        var (min, size) = UiLayout.LocalRect(area);
        float t = size.X > 0 ? Math.Clamp((Vector2.Transform(canvasPoint, toLocal).X - min.X) / size.X, 0, 1) : 0;
        IsDragged = true;
        Value = MinValue + (t * (MaxValue - MinValue));
    }

    /// <summary>The pointer lets go: the release listeners hear the value.</summary>
    public void Release()
    {
        if (!IsDragged)
        {
            return;
        }

        IsDragged = false;
        foreach (var l in releaseListeners.ToArray())
        {
            l(value);
        }
    }

    /// <summary>Shows the value it was built with.</summary>
    protected internal override void Awake()
    {
        value = Clamp(value);
        ShowValue();
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        listeners = new List<Action<float>>(listeners);
        releaseListeners = new List<Action<float>>(releaseListeners);
    }

    private float Clamp(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue);
        float hi = MathF.Max(MinValue, MaxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (FillRect?.Rect is { } fill)
        {
            fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
        }

        if (HandleRect?.Rect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }
}
