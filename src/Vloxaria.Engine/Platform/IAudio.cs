namespace Vloxaria.Engine.Platform;

/// <summary>Sound: one-shot effects and one looping music track, by clip name. Silent where no device exists.</summary>
public interface IAudio
{
    /// <summary>Whether sound can be heard at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Makes a clip known from mono samples in -1..1 at <paramref name="sampleRate"/>.</summary>
    void RegisterClip(string name, float[] samples, int sampleRate);

    /// <summary>Plays a registered clip once at this volume (0 to 1).</summary>
    void PlayOneShot(string clip, float volume);

    /// <summary>Sets the volume of the effects playing now, as turning the effects source down or up does.</summary>
    void SetEffectsVolume(float volume);

    /// <summary>Starts a clip as looping music, replacing the music playing.</summary>
    void PlayMusic(string clip, float volume);

    /// <summary>Sets the music's volume (0 to 1).</summary>
    void SetMusicVolume(float volume);

    /// <summary>Stops the music.</summary>
    void StopMusic();
}
