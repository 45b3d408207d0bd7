/*
 * Checks the music and effects switches, the one-shot clips and the repeating roulette tick.
 * Switch states travel between the store, the toggles in the settings panel and the audio volumes,
 * and the tests look at all three ends. The fake audio device records each one-shot with the
 * volume it was played at, so a muted effect shows up as an entry with volume 0 and not as a
 * missing entry.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Device;

public sealed class SeManagerTests
{
    /// <summary>
    /// Marks a key that is not seeded, and serves as the fallback when reading back, so a key that
    /// was never written cannot pass for 0 or 1.
    /// </summary>
    private const int Absent = -1;

    private static SeManager Se => SeManager.instance!;

    /// <summary>
    /// A missing key counts as on and a stored 1 as on, while 0 and other values such as 2 count as
    /// off. Start-up writes the result back as 0 or 1, so a stored 2 becomes 0.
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
        // The clip is still played when effects are off, just at volume 0.
        Se.PlayBtnSe();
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
        Assert.True(host.Find("SettingPanel/Window/BGMtgl/Off")!.ActiveSelf);
        Assert.False(host.Find("SettingPanel/Window/BGMtgl/On")!.ActiveSelf);

        // A normal exit flushes the store.
        host.Store.Save();
        host.Restart();
        host.Step();
        host.Step();
        // The toggles are looked up again after the restart, so these values come from the saved
        // store and not from the earlier scene.
        Assert.False(Toggle(host, "BGMtgl").IsOn);
        Assert.False(Toggle(host, "SFXtgl").IsOn);
        Assert.Equal(SoundBank.MainBGM, host.Audio.Music);
        Assert.Equal(0, host.Audio.MusicVolume);

        host.Tap("SettingsBtn");
        host.Tap("SettingPanel/Window/BGMtgl");
        Assert.Equal(1, host.Audio.MusicVolume);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.BGM_IS_ON, Absent));
        // Switching the music back on must leave the effects switch as it was saved.
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SFX_IS_ON, Absent));
    }

    /// <summary>
    /// The drum roll began at full volume, so muting later one-shots would not quieten it. The
    /// shared effects volume has to drop as well.
    /// </summary>
    [Fact]
    public void Effects_switched_off_silence_the_ones_already_playing()
    {
        var host = TestGame.Start();
        Se.PlayDrumRollSe();
        host.Tap("SettingsBtn");

        host.Tap("SettingPanel/Window/SFXtgl");
        Assert.Equal(0, host.Audio.EffectsVolume);

        host.Tap("SettingPanel/Window/SFXtgl");
        Assert.Equal(1, host.Audio.EffectsVolume);
    }

    /// <summary>
    /// Pairs each operation with its clip. The names are resolved by reflection, so an operation
    /// listed here must stay public and take no arguments.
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
        var play = typeof(SeManager).GetMethod(operation)!;

        play.Invoke(Se, null);
        Se.setSFXvolume(false);
        play.Invoke(Se, null);

        // Looks at the last two entries only, so sounds played during start-up do not matter.
        Assert.Equal([(clip, 1f), (clip, 0f)], host.Audio.OneShots.ToArray()[^2..]);
    }

    [Fact]
    public void The_roulette_ticks_every_fifth_frame_at_60_fps_while_its_flag_is_on()
    {
        var host = TestGame.Start();
        Assert.Equal(0, Ticks(host));

        Se.RouletteSeFlag = true;
        host.Advance(1);
        // One second at 60 frames per second with a tick on every fifth frame gives 60 / 5 = 12
        // ticks.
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
        // Clips are looked up by name, so two entries with the same name would hide one of them.
        Assert.Equal(SoundBank.Clips.Length, SoundBank.Clips.Select(c => c.Name).Distinct().Count());
        Assert.Equal(SoundBank.MainBGM, host.Audio.Music);
        Assert.Equal(1, host.Audio.MusicVolume);
    }

    private static Toggle Toggle(HeadlessHost host, string name) => host.FindComponent<Toggle>("SettingPanel/Window/" + name)!;

    private static int Ticks(HeadlessHost host) => host.Audio.OneShots.Count(s => s.Clip == SoundBank.Roulette);
}
