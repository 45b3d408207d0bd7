using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Device;

/// <summary>
/// Plays the sound effects and the room music and keeps the music and effect switches and volumes. The audio
/// device stands for the scene's sources: one channel of effects played once on top of each other, and one of
/// looping music, each muted only through its volume. A switch that is off silences its sound whatever its
/// volume; the volumes, 0 to 100, are settings the host keeps.
/// </summary>
public sealed class SeManager : Component
{
    public const string MusicVolumeSetting = "music_volume";
    public const string EffectsVolumeSetting = "effects_volume";
    public const int MaxVolume = 100;

    /// <summary>Seconds gathered between two ticks of the title roulette.</summary>
    public const float RouletteInterval = 0.08f;

    [ThreadStatic]
    private static SeManager? current;

    /// <summary>The live SeManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static SeManager? instance => current;

    // The clips are made and handed over once per audio device; a reload of the scene finds them there.
    [ThreadStatic]
    private static IAudio? registeredWith;

    public string BtnSe = SoundBank.BtnSe;

    public string CancelSe = SoundBank.CancelSe;

    public string DrumRoll = SoundBank.DrumRoll;

    public string CreateTap = SoundBank.CreateTap;

    public string StopSe = SoundBank.StopSe;

    public string Fanfare = SoundBank.Fanfare;

    public string Complete = SoundBank.Complete;

    public string Roulette = SoundBank.Roulette;

    public string GetCoffee = SoundBank.GetCoffee;

    public float RouletteDelta;

    /// <summary>While true, the roulette tick repeats; the title decision turns it off.</summary>
    public bool RouletteSeFlag;

    /// <summary>Volume of the effects source: its level's when on, 0 off.</summary>
    public float SfxVolume = 1;

    /// <summary>The effects volume the player chose, 0 to 100.</summary>
    public int SfxLevel = MaxVolume;

    /// <summary>The music that plays from the start of the scene, and the volume of the music sources.</summary>
    public string MainBGM = SoundBank.MainBGM;

    public float BgmVolume = 1;

    /// <summary>The music volume the player chose, 0 to 100.</summary>
    public int BgmLevel = MaxVolume;

    public Toggle? SFXtgl;

    public Toggle? BGMtgl;

    public Slider? SFXslider;

    public Slider? BGMslider;

    /// <summary>The numbers beside the sliders.</summary>
    public Label? SFXlevelText;

    public Label? BGMlevelText;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        var audio = Services.Audio;
        if (audio.IsAvailable && !ReferenceEquals(registeredWith, audio))
        {
            for (int i = 0; i < SoundBank.Clips.Length; i++)
            {
                audio.RegisterClip(SoundBank.Clips[i].Name, SoundBank.Samples(i), SoundBank.SampleRate);
            }

            registeredWith = audio;
        }

        BgmLevel = LevelSetting(MusicVolumeSetting);
        SfxLevel = LevelSetting(EffectsVolumeSetting);
        BGMslider?.SetValueWithoutNotify(BgmLevel);
        SFXslider?.SetValueWithoutNotify(SfxLevel);
        ShowLevels();
        setVolumeTgls();
        if (audio.IsAvailable)
        {
            audio.PlayMusic(MainBGM, BgmVolume);
        }
    }

    protected override void Update()
    {
        if (!RouletteSeFlag)
        {
            return;
        }

        RouletteDelta += Time.deltaTime;
        if (RouletteDelta >= RouletteInterval)
        {
            RouletteDelta = 0;
            PlayOneShot(Roulette);
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    public void PlayBtnSe() => PlayOneShot(BtnSe);

    public void PlayCancelSe() => PlayOneShot(CancelSe);

    public void PlayDrumRollSe() => PlayOneShot(DrumRoll);

    public void PlayCreateTapSe() => PlayOneShot(CreateTap);

    public void PlayStopSe() => PlayOneShot(StopSe);

    public void GetCoffeeSe() => PlayOneShot(GetCoffee);

    public void PlayFanfare() => PlayOneShot(Fanfare);

    public void PlayComplete() => PlayOneShot(Complete);

    /// <summary>Called when a production ends; the music stays as it is.</summary>
    public void PlayMainBGM()
    {
    }

    /// <summary>Called when a production starts; the music stays as it is.</summary>
    public void PlayCreateBGM()
    {
    }

    /// <summary>Restores both switches from the store, shows them on the toggles and writes them back.</summary>
    public void setVolumeTgls()
    {
        bool bgmOn = StoredValues.BGM_IS_ON.Read(Services) == 1;
        bool sfxOn = StoredValues.SFX_IS_ON.Read(Services) == 1;
        BGMtgl?.SetIsOnWithoutNotify(bgmOn);
        SFXtgl?.SetIsOnWithoutNotify(sfxOn);
        setBGMvolume(bgmOn);
        setSFXvolume(sfxOn);
    }

    public void setBGMvolume(bool isOn)
    {
        BgmVolume = isOn ? Loudness(BgmLevel) : 0;
        if (Services.Audio.IsAvailable)
        {
            Services.Audio.SetMusicVolume(BgmVolume);
        }

        Services.Store.SetInt(SaveKeys.BGM_IS_ON, isOn ? 1 : 0);
    }

    public void setSFXvolume(bool isOn)
    {
        SfxVolume = isOn ? Loudness(SfxLevel) : 0;

        // A drum roll or fanfare already under way belongs to the source too, so it falls silent with it.
        if (Services.Audio.IsAvailable)
        {
            Services.Audio.SetEffectsVolume(SfxVolume);
        }

        Services.Store.SetInt(SaveKeys.SFX_IS_ON, isOn ? 1 : 0);
    }

    /// <summary>The music slider moves: the music follows at once, its switch still silencing it when off.</summary>
    public void SetBgmLevel(float level)
    {
        BgmLevel = (int)Math.Clamp(level, 0, MaxVolume);
        BgmVolume = BGMtgl?.IsOn == false ? 0 : Loudness(BgmLevel);
        if (Services.Audio.IsAvailable)
        {
            Services.Audio.SetMusicVolume(BgmVolume);
        }

        ShowLevels();
    }

    /// <summary>The effects slider moves: the effects playing follow at once.</summary>
    public void SetSfxLevel(float level)
    {
        SfxLevel = (int)Math.Clamp(level, 0, MaxVolume);
        SfxVolume = SFXtgl?.IsOn == false ? 0 : Loudness(SfxLevel);
        if (Services.Audio.IsAvailable)
        {
            Services.Audio.SetEffectsVolume(SfxVolume);
        }

        ShowLevels();
    }

    /// <summary>The music slider is let go: its volume is kept for the next start.</summary>
    public void KeepBgmLevel(float level)
    {
        SetBgmLevel(level);
        Services.Settings.Remember(MusicVolumeSetting, NumberText(BgmLevel));
    }

    /// <summary>The effects slider is let go: its volume is kept, and a button's sound lets the player hear it.</summary>
    public void KeepSfxLevel(float level)
    {
        SetSfxLevel(level);
        Services.Settings.Remember(EffectsVolumeSetting, NumberText(SfxLevel));
        PlayBtnSe();
    }

    /// <summary>The gain of a volume of 0 to 100: its square, so that equal steps of the slider sound about equally far apart.</summary>
    public static float Loudness(int level)
    {
        float v = Math.Clamp(level, 0, MaxVolume) / (float)MaxVolume;
        return v * v;
    }

    // A volume set by hand or by --set that is no number of 0 to 100 reads as full.
    private int LevelSetting(string key)
    {
        int level = Services.Settings.GetInt(key, MaxVolume);
        return level is >= 0 and <= MaxVolume ? level : MaxVolume;
    }

    private void ShowLevels()
    {
        if (BGMlevelText != null)
        {
            BGMlevelText.Text = NumberText(BgmLevel);
        }

        if (SFXlevelText != null)
        {
            SFXlevelText.Text = NumberText(SfxLevel);
        }
    }

    private static string NumberText(int level) => level.ToString(CultureInfo.InvariantCulture);

    // An effect is started even while effects are off, at volume 0, as the switch mutes only the source.
    private void PlayOneShot(string clip)
    {
        if (Services.Audio.IsAvailable)
        {
            Services.Audio.PlayOneShot(clip, SfxVolume);
        }
    }
}
