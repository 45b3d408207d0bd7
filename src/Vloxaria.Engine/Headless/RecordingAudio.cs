using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Audio that plays nothing and remembers what was played, at which volume.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly HashSet<string> clips = new(StringComparer.Ordinal);
    private readonly List<(string Clip, float Volume)> oneShots = new();

    public bool IsAvailable => true;

    public IReadOnlyList<(string Clip, float Volume)> OneShots => oneShots;

    public string? Music { get; private set; }

    public float MusicVolume { get; private set; }

    /// <summary>The volume the effects already playing were last set to.</summary>
    public float EffectsVolume { get; private set; } = 1;

    public bool HasClip(string name) => clips.Contains(name);

    public void RegisterClip(string name, float[] samples, int sampleRate) => clips.Add(name);

    public void PlayOneShot(string clip, float volume) => oneShots.Add((clip, volume));

    public void SetEffectsVolume(float volume) => EffectsVolume = volume;

    /// <summary>Forgets the one-shots played so far, keeping the room they took.</summary>
    public void ClearOneShots() => oneShots.Clear();

    public void PlayMusic(string clip, float volume)
    {
        Music = clip;
        MusicVolume = volume;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic() => Music = null;
}
