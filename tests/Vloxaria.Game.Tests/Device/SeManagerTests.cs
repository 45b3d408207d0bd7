/*
 * Checks the music and effects switches, the volume sliders and the sound clips, through both the
 * settings panel and direct SeManager calls. The switches live in the save store as 1 or 0, while
 * the slider levels of 0 to 100 live in GameSettings. The volume heard is Loudness of the level
 * while the switch is on and 0 while it is off. Results are read from the headless audio, which
 * keeps the current volumes and a list of played one-shots with the volume each was given.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Device;

public sealed class SeManagerTests
{
    /// <summary>
    /// Used in two ways: as test data it means the key is not seeded, and as the default of GetInt
    /// it keeps a missing key from passing for a stored 0 or 1.
    /// </summary>
    private const int Absent = -1;

    private static SeManager Se => SeManager.instance!;

    /// <summary>
    /// A missing key and 1 read as on; 0 and 2 read as off. The start then writes the result back
    /// as 1 or 0, so a stored 2 becomes 0 and a missing key becomes 1.
    /// </summary>
    [Theory]
    [InlineData(Absent, Absent, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, Absent, false, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(Absent, 0, true, false)]
    [InlineData(0, 2, false, false)]
    public void Switches_are_restored_from_the_store_and_written_back_at_start(int bgm, int sfx, bool musicOn, bool effectsOn)
    {
        var host = TestGame.Start("en-US", s =>
        {
            if (bgm != Absent)
            {
                s.SetInt(SaveKeys.BGM_IS_ON, bgm);
            }

            if (sfx != Absent)
            {
                s.SetInt(SaveKeys.SFX_IS_ON, sfx);
            }
        });

        Assert.Equal(musicOn, Toggle(host, "BGMtgl").IsOn);
        Assert.Equal(effectsOn, Toggle(host, "SFXtgl").IsOn);
        Assert.Equal(musicOn ? 1 : 0, host.Audio.MusicVolume);
        Assert.Equal(musicOn ? 1 : 0, host.Store.GetInt(SaveKeys.BGM_IS_ON, Absent));
        Assert.Equal(effectsOn ? 1 : 0, host.Store.GetInt(SaveKeys.SFX_IS_ON, Absent));
        Se.PlayBtnSe();
        // A muted effect is still played and recorded, only at volume 0, so the last one-shot is
        // the button sound in either case.
        Assert.Equal((SoundBank.BtnSe, effectsOn ? 1f : 0f), host.Audio.OneShots[^1]);
    }

    [Fact]
    public void Flipping_the_toggles_mutes_and_unmutes_and_lasts_over_a_restart()
    {
        var host = TestGame.Start();
        host.Tap("SettingsBtn");

        host.Tap("SettingPanel/Window/BGMtgl");
        host.Tap("SettingPanel/Window/SFXtgl");

        Assert.Equal(0, host.Audio.MusicVolume);
        Assert.Equal(0, host.Store.GetInt(SaveKeys.BGM_IS_ON, Absent));
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SFX_IS_ON, Absent));
        // The toggle shows its state through two child nodes, of which one is active at a time.
        Assert.True(host.Find("SettingPanel/Window/BGMtgl/Off")!.ActiveSelf);
        Assert.False(host.Find("SettingPanel/Window/BGMtgl/On")!.ActiveSelf);

        // A normal exit flushes the store.
        host.Store.Save();
        host.Restart();
        host.Step();
        host.Step();
        Assert.False(Toggle(host, "BGMtgl").IsOn);
        Assert.False(Toggle(host, "SFXtgl").IsOn);
        // Muted music is still the current track after the restart, so switching it on again only
        // has to raise the volume.
        Assert.Equal(SoundBank.MainBGM, host.Audio.Music);
        Assert.Equal(0, host.Audio.MusicVolume);

        host.Tap("SettingsBtn");
        host.Tap("SettingPanel/Window/BGMtgl");
        Assert.Equal(1, host.Audio.MusicVolume);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.BGM_IS_ON, Absent));
        // Switching the music back on must leave the stored effects switch alone.
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SFX_IS_ON, Absent));
    }

    [Fact]
    public void Effects_switched_off_silence_the_ones_already_playing()
    {
        var host = TestGame.Start();
        // The drum roll starts before the switch is flipped, so the volume recorded with it cannot
        // change any more. The test reads EffectsVolume instead, the level shared by the sounds
        // already playing.
        Se.PlayDrumRollSe();
        host.Tap("SettingsBtn");

        host.Tap("SettingPanel/Window/SFXtgl");
        Assert.Equal(0, host.Audio.EffectsVolume);

        host.Tap("SettingPanel/Window/SFXtgl");
        Assert.Equal(1, host.Audio.EffectsVolume);
    }

    /// <summary>
    /// Pairs each method with its clip. The names go through nameof, so a renamed method breaks the
    /// build instead of the lookup by reflection; a new effect is covered only once it has a row
    /// here.
    /// </summary>
    public static TheoryData<string, string> Effects() => new()
    {
        { nameof(SeManager.PlayBtnSe), SoundBank.BtnSe },
        { nameof(SeManager.PlayCancelSe), SoundBank.CancelSe },
        { nameof(SeManager.PlayDrumRollSe), SoundBank.DrumRoll },
        { nameof(SeManager.PlayCreateTapSe), SoundBank.CreateTap },
        { nameof(SeManager.PlayStopSe), SoundBank.StopSe },
        { nameof(SeManager.GetCoffeeSe), SoundBank.GetCoffee },
        { nameof(SeManager.PlayFanfare), SoundBank.Fanfare },
        { nameof(SeManager.PlayComplete), SoundBank.Complete },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_clip_once_and_is_unheard_while_effects_are_off(string operation, string clip)
    {
        var host = TestGame.Start();
        // GetMethod finds public methods only, and the calls below pass no arguments, so each
        // listed method has to be public and without parameters.
        var play = typeof(SeManager).GetMethod(operation)!;

        play.Invoke(Se, null);
        Se.setSFXvolume(false);
        play.Invoke(Se, null);

        // Only the last two one-shots are compared, which leaves out anything played during the
        // start. The first was played with effects on, the second with them off.
        Assert.Equal([(clip, 1f), (clip, 0f)], host.Audio.OneShots.ToArray()[^2..]);
    }

    [Fact]
    public void The_roulette_ticks_every_fifth_frame_at_60_fps_while_its_flag_is_on()
    {
        var host = TestGame.Start();
        Assert.Equal(0, Ticks(host));

        Se.RouletteSeFlag = true;
        host.Advance(1);
        // One second is 60 frames, and a tick on every fifth gives 60 / 5 = 12. The count stays at
        // 12 in the second after the flag is cleared.
        Assert.Equal(12, Ticks(host));

        Se.RouletteSeFlag = false;
        host.Advance(1);
        Assert.Equal(12, Ticks(host));
    }

    [Fact]
    public void Every_clip_is_registered_and_the_room_music_plays_from_the_start()
    {
        var host = TestGame.Start();

        Assert.All(SoundBank.Clips, c => Assert.True(host.Audio.HasClip(c.Name), c.Name));
        // Fewer distinct names than clips would mean that a name is listed twice.
        Assert.Equal(SoundBank.Clips.Length, SoundBank.Clips.Select(c => c.Name).Distinct().Count());
        Assert.Equal(SoundBank.MainBGM, host.Audio.Music);
        Assert.Equal(1, host.Audio.MusicVolume);
    }

    [Fact]
    public void The_volume_sliders_set_their_sound_as_they_move_and_are_kept_when_let_go()
    {
        var settings = new GameSettings();
        settings.Set(SeManager.MusicVolumeSetting, "50");
        var kept = new List<(string Key, string Value)>();
        // Subscribed before the game starts, so the empty check during the drag also proves that
        // the start itself remembered nothing.
        settings.Remembered += (key, value) => kept.Add((key, value));
        var host = TestGame.Start(settings: settings);
        Assert.Equal(SeManager.Loudness(50), host.Audio.MusicVolume, 4);
        Assert.Equal(50, Slider(host, "BGMSlider").Value);
        Assert.Equal("50", host.FindComponent<Label>("SettingPanel/Window/BGMLevel")!.Text);
        host.Tap("SettingsBtn");

        host.Press(Along(host, "BGMSlider", 0.5f));
        // 1.4 lies beyond the right end of the slide area, and the level stops at 100. The volume
        // follows the drag at once, but the setting is remembered only on release, so a drag
        // writes one value and not one per frame.
        host.Hold(Along(host, "BGMSlider", 1.4f));
        Assert.Equal(1, host.Audio.MusicVolume);
        Assert.Empty(kept);
        host.Release();
        Assert.Equal([(SeManager.MusicVolumeSetting, "100")], kept);
        Assert.Equal("100", host.FindComponent<Label>("SettingPanel/Window/BGMLevel")!.Text);

        host.Audio.ClearOneShots();
        // A tap is a press and a release, so it sets the level to 25 and also keeps it. Letting go
        // plays the button sound at the new loudness as a sample.
        host.Tap(Along(host, "SFXSlider", 0.25f));
        Assert.Equal(25, Slider(host, "SFXSlider").Value);
        Assert.Equal(SeManager.Loudness(25), host.Audio.EffectsVolume, 4);
        Assert.Equal((SeManager.EffectsVolumeSetting, "25"), kept[^1]);
        Assert.Equal((SoundBank.BtnSe, SeManager.Loudness(25)), host.Audio.OneShots[^1]);
        Se.PlayCreateTapSe();
        Assert.Equal(SeManager.Loudness(25), host.Audio.OneShots[^1].Volume, 4);
    }

    [Fact]
    public void A_switch_that_is_off_keeps_its_sound_silent_whatever_its_slider_says()
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.BGM_IS_ON, 0));
        host.Tap("SettingsBtn");

        host.Tap(Along(host, "BGMSlider", 0.3f));
        // The slider moves and keeps its 30 while the music is off. Switching on then uses that
        // level and not the one from before.
        Assert.Equal(30, Slider(host, "BGMSlider").Value);
        Assert.Equal(0, host.Audio.MusicVolume);

        host.Tap("SettingPanel/Window/BGMtgl");
        Assert.Equal(SeManager.Loudness(30), host.Audio.MusicVolume, 4);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.BGM_IS_ON, Absent));
    }

    /// <summary>
    /// Values out of range are not clamped to the nearer end: "-3" gives 100, not 0. The same
    /// fallback serves empty text and words, while "0" is a valid level and stays silent.
    /// </summary>
    [Theory]
    [InlineData("", 100)]
    [InlineData("loud", 100)]
    [InlineData("150", 100)]
    [InlineData("-3", 100)]
    [InlineData("0", 0)]
    [InlineData("64", 64)]
    public void A_volume_setting_that_is_no_number_of_0_to_100_reads_as_full(string setting, int level)
    {
        var settings = new GameSettings();
        settings.Set(SeManager.EffectsVolumeSetting, setting);
        var host = TestGame.Start(settings: settings);

        Assert.Equal(level, Se.SfxLevel);
        Assert.Equal(level, Slider(host, "SFXSlider").Value);
        Assert.Equal(SeManager.Loudness(level), host.Audio.EffectsVolume, 4);
    }

    private static Slider Slider(HeadlessHost host, string name) => host.FindComponent<Slider>("SettingPanel/Window/" + name)!;

    // A canvas point at a fraction of the way along a slider's slide area, at its middle height.
    private static Vector2 Along(HeadlessHost host, string name, float fraction)
    {
        var area = host.Find("SettingPanel/Window/" + name + "/SlideArea")!;
        var (min, size) = UiLayout.LocalRect(area);
        // The point is built in the area's own coordinates and then moved to the canvas. A
        // fraction above 1 is allowed and lands past the right edge: 1.4 is 40 percent of the
        // width beyond it.
        return Vector2.Transform(min + new Vector2(size.X * fraction, size.Y / 2), area.WorldMatrix());
    }

    private static Toggle Toggle(HeadlessHost host, string name) => host.FindComponent<Toggle>("SettingPanel/Window/" + name)!;

    /// <summary>
    /// Counts from the start of the host, so a test compares totals and not the ticks of one
    /// stretch.
    /// </summary>
    private static int Ticks(HeadlessHost host) => host.Audio.OneShots.Count(s => s.Clip == SoundBank.Roulette);
}
