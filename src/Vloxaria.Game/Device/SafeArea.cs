using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Device;

/// <summary>
/// Keeps a rectangle over the part of the screen that notches, bars and rounded corners leave free; on the
/// desktop that is the whole window. Put it on a rectangle whose parent covers the screen, with offsets 0.
/// </summary>
public sealed class SafeArea : Component
{
    public RectTransform? rectTransform;

    protected override void Awake() => rectTransform = Node.Rect;

    // A turn of the screen or a change of the safe area shows on the next frame.
    protected override void Update() => ApplySafeArea();

    /// <summary>Sets the anchors to the safe area as fractions of the screen, both counted from the top-left.</summary>
    public void ApplySafeArea()
    {
        if (rectTransform == null)
        {
            return;
        }

        var area = GetSafeArea();
        var screen = Canvas.ReferenceSize;
        rectTransform.AnchorMin = new Vector2(area.X / screen.X, area.Y / screen.Y);
        rectTransform.AnchorMax = new Vector2((area.X + area.Z) / screen.X, (area.Y + area.W) / screen.Y);
    }

    /// <summary>The safe area as the device reports it, in canvas pixels with y down: x, y, width, height.</summary>
    public Vector4 GetSafeArea() => Services.Device.SafeArea;
}
