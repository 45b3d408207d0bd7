using System.Numerics;

namespace Vloxaria.Game.Scenes;

/// <summary>Where the rows of the settings panel stand, from the window's top: the switches with their sliders, full screen, then the keys.</summary>
public static class SettingsLayout
{
    public static readonly Vector2 WindowSize = new(860, 1440);

    /// <summary>The inset of every row from the window's sides.</summary>
    public const float Margin = 110;

    public const float MusicTop = 140;

    public const float EffectsTop = 330;

    public const float FullscreenTop = 520;

    public const float KeysTop = 640;

    public const float KeyRowHeight = 84;
}
