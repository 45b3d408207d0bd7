/*
 * Build creates the SeManager first, because the switches call its volume setters, then stores in
 * it the toggles that Switch returns.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the sound controller and its music and effect switches in the settings panel.</summary>
public static class SoundViews
{
    public static readonly Vector2 ToggleSize = new(200, 100);

    /// <summary>Puts the music and effect switches in the settings panel's <paramref name="window"/>.</summary>
    public static void Build(Scene scene, Node window)
    {
        var se = scene.CreateNode("SeManager").AddComponent<SeManager>();

        se.BGMtgl = Switch(window, "BGM", "SettingsBGM", 170, se.setBGMvolume);
        se.SFXtgl = Switch(window, "SFX", "SettingsSound", 320, se.setSFXvolume);
    }

    /// <summary>
    /// Lays a label and a toggle on one line, 110 pixels in from either side. Each line is 100
    /// high, so tops of 170 and 320 leave a gap of 50.
    /// </summary>
    private static Toggle Switch(Node window, string prefix, string langID, float top, Action<bool> onChange)
    {
        var text = Rect(window, prefix + "Text", TopLeft, new Vector2(420, ToggleSize.Y), new Vector2(110, top));
        AddLocalizedLabel(text, langID, 52, TextDark, TextAnchor.MiddleLeft);

        var node = Rect(window, prefix + "tgl", TopRight, ToggleSize, new Vector2(-110, top));
        var toggle = node.AddComponent<Toggle>();
        var on = Stretch(node, "On");
        AddImage(on, ArtIds.ToggleOn);
        var off = Stretch(node, "Off");
        AddImage(off, ArtIds.ToggleOff);
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        // Both graphics are assigned before the state is set, and the listener is added after it,
        // so building the switch in its on position does not call the volume setter.
        toggle.SetIsOnWithoutNotify(true);
        toggle.AddListener(onChange);
        return toggle;
    }
}
