using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Device;

/// <summary>
/// The settings panel's full-screen switch. It shows the screen's mode while the panel is open, so a change made
/// with the keys shows too, and flipping it switches the mode as the keys do.
/// </summary>
public sealed class ScreenModeCtrl : Component
{
    public Toggle? FullscreenTgl;

    protected override void Update()
    {
        bool on = Services.ScreenMode.IsFullscreen;
        if (FullscreenTgl != null && FullscreenTgl.IsOn != on)
        {
            FullscreenTgl.SetIsOnWithoutNotify(on);
        }
    }

    /// <summary>The switch was flipped.</summary>
    public void SetFullscreen(bool on) => Services.ScreenMode.SetFullscreen(on);
}
