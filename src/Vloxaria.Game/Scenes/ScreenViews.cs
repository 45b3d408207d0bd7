/*
 * Fills the settings window with a full-screen switch and, under it, a heading and one row per
 * entry of Keys. The switch is bound to a ScreenModeCtrl placed on the window itself, while the
 * key rows are plain labels. Positions come from SettingsLayout, so moving a row there moves it
 * here.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the settings panel's full-screen switch and the list of the keys the game answers.</summary>
public static class ScreenViews
{
    /// <summary>Each key's cap and what it does, in the order the panel lists them.</summary>
    public static readonly (string Cap, string Meaning)[] Keys =
    [
        ("KeyCapEsc", "KeyEsc"),
        ("KeyCapF11", "KeyF11"),
        ("KeyCapF12", "KeyF12"),
        ("KeyCapSpace", "KeySpace"),
    ];

    private static readonly Vector2 CapSize = new(170, 68);

    public static void Build(Node window)
    {
        var ctrl = window.AddComponent<ScreenModeCtrl>();
        ctrl.FullscreenTgl = SoundViews.Switch(window, "Fullscreen", "SettingsFullscreen", SettingsLayout.FullscreenTop, ctrl.SetFullscreen);
        // Gives the switch a starting state without calling SetFullscreen, so building the panel
        // does not change the screen mode.
        ctrl.FullscreenTgl.SetIsOnWithoutNotify(false);

        // 860 - 2 * 110 = 640, the width shared by the heading and the key rows.
        float width = SettingsLayout.WindowSize.X - (2 * SettingsLayout.Margin);
        var heading = Rect(window, "KeysText", TopLeft, new Vector2(width, 56), new Vector2(SettingsLayout.Margin, SettingsLayout.KeysTop));
        AddLocalizedLabel(heading, "SettingsKeys", 44, TextDark.Fade(0.8f), TextAnchor.MiddleLeft);
        for (int i = 0; i < Keys.Length; i++)
        {
            var (cap, meaning) = Keys[i];
            // The 60 clears the 56-high heading. Rows start at 700, 784, 868 and 952, so the last
            // ends at 1036 of the window's 1440.
            float top = SettingsLayout.KeysTop + 60 + (i * SettingsLayout.KeyRowHeight);
            var row = Rect(window, "Key" + i, TopLeft, new Vector2(width, SettingsLayout.KeyRowHeight), new Vector2(SettingsLayout.Margin, top));
            var capNode = Rect(row, "Cap", Left, CapSize);
            AddImage(capNode, ArtIds.KeyCap, raycast: false);
            AddLocalizedLabel(Stretch(capNode, "Text", 8, 4, 8, 12), cap, 34, TextDark);
            AddLocalizedLabel(Stretch(row, "Text", CapSize.X + 24, 0, 0, 0), meaning, 34, TextDark, TextAnchor.MiddleLeft);
        }
    }
}
