using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Audio that plays nothing and remembers what was played, at which volume.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly HashSet<string> clips = new(StringComparer.Ordinal);
    private readonly List<(string Clip, float Volume)> oneShots = new();

    /// <inheritdoc/>
    public bool IsAvailable => true;

    /// <summary>Every effect played, with its volume.</summary>
    public IReadOnlyList<(string Clip, float Volume)> OneShots => oneShots;

    /// <summary>The music playing, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The music's volume.</summary>
    public float MusicVolume { get; private set; }

    /// <summary>The volume the effects already playing were last set to.</summary>
    public float EffectsVolume { get; private set; } = 1;

    /// <summary>True once a clip of this name is registered.</summary>
    public bool HasClip(string name) => clips.Contains(name);

    /// <inheritdoc/>
    public void RegisterClip(string name, float[] samples, int sampleRate) => clips.Add(name);

    /// <inheritdoc/>
    public void PlayOneShot(string clip, float volume) => oneShots.Add((clip, volume));

    /// <inheritdoc/>
    public void SetEffectsVolume(float volume) => EffectsVolume = volume;

    /// <summary>Forgets the one-shots played so far, keeping the room they took.</summary>
    public void ClearOneShots() => oneShots.Clear();

    /// <inheritdoc/>
    public void PlayMusic(string clip, float volume)
    {
        Music = clip;
        MusicVolume = volume;
    }

    /// <inheritdoc/>
    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <inheritdoc/>
    public void StopMusic() => Music = null;
}
