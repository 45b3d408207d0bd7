using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the sound controller and, in the settings panel, its music and effect switches each with its volume slider under it.</summary>
public static class SoundViews
{
    public static readonly Vector2 ToggleSize = new(200, 100);

    /// <summary>The slider's height, which catches the pointer; its groove and knob are drawn inside it.</summary>
    public const float SliderHeight = 70;

    private const float KnobSize = 64;

    /// <summary>Puts the music and effect switches and sliders in the settings panel's <paramref name="window"/>; gives the sound's controller.</summary>
    public static SeManager Build(Scene scene, Node window)
    {
        var se = scene.CreateNode("SeManager").AddComponent<SeManager>();

        se.BGMtgl = Switch(window, "BGM", "SettingsBGM", SettingsLayout.MusicTop, se.setBGMvolume);
        (se.BGMslider, se.BGMlevelText) = VolumeSlider(window, "BGM", SettingsLayout.MusicTop + ToggleSize.Y, se.SetBgmLevel, se.KeepBgmLevel);
        se.SFXtgl = Switch(window, "SFX", "SettingsSound", SettingsLayout.EffectsTop, se.setSFXvolume);
        (se.SFXslider, se.SFXlevelText) = VolumeSlider(window, "SFX", SettingsLayout.EffectsTop + ToggleSize.Y, se.SetSfxLevel, se.KeepSfxLevel);
        return se;
    }

    /// <summary>A labelled on/off switch across the window at <paramref name="top"/>.</summary>
    public static Toggle Switch(Node window, string prefix, string langID, float top, Action<bool> onChange)
    {
        var text = Rect(window, prefix + "Text", TopLeft, new Vector2(420, ToggleSize.Y), new Vector2(SettingsLayout.Margin, top));
        AddLocalizedLabel(text, langID, 52, TextDark, TextAnchor.MiddleLeft);

        var node = Rect(window, prefix + "tgl", TopRight, ToggleSize, new Vector2(-SettingsLayout.Margin, top));
        var toggle = node.AddComponent<Toggle>();
        var on = Stretch(node, "On");
        AddImage(on, ArtIds.ToggleOn);
        var off = Stretch(node, "Off");
        AddImage(off, ArtIds.ToggleOff);
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        toggle.SetIsOnWithoutNotify(true);
        toggle.AddListener(onChange);
        return toggle;
    }

    // A groove with its green fill up to a knob, from 0 to 100, and the number on its right.
    private static (Slider Slider, Label Level) VolumeSlider(Node window, string prefix, float top, Action<float> onChange, Action<float> onRelease)
    {
        const float numberWidth = 100;
        float width = SettingsLayout.WindowSize.X - (2 * SettingsLayout.Margin) - numberWidth - 20;
        var node = Rect(window, prefix + "Slider", TopLeft, new Vector2(width, SliderHeight), new Vector2(SettingsLayout.Margin, top));
        AddImage(node, null, Rgba.Clear);
        float inset = (SliderHeight - 40) / 2;
        AddImage(Stretch(node, "Track", 0, inset, 0, inset), ArtIds.SliderTrack, raycast: false);

        // The knob's centre travels between the groove's rounded ends, and the fill reaches back to the left end.
        float radius = KnobSize / 2;
        var area = Stretch(node, "SlideArea", radius, 0, radius, 0);
        var fill = area.Scene.CreateNode("Fill", area);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = new Vector2(1, 0.5f);
        fillRect.SizeDelta = new Vector2(radius, -2 * inset);
        AddImage(fill, ArtIds.SliderFill, raycast: false);
        var handle = Rect(area, "Handle", Left, new Vector2(KnobSize, KnobSize));
        handle.Rect!.Pivot = Centre;
        AddImage(handle, ArtIds.SliderKnob, raycast: false);

        var slider = node.AddComponent<Slider>();
        slider.MaxValue = SeManager.MaxVolume;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(SeManager.MaxVolume);
        slider.AddListener(onChange);
        slider.AddReleaseListener(onRelease);

        var number = Rect(window, prefix + "Level", TopRight, new Vector2(numberWidth, SliderHeight), new Vector2(-SettingsLayout.Margin, top));
        var level = AddLabel(number, "", 44, TextDark, TextAnchor.MiddleRight);
        return (slider, level);
    }
}
