using Raylib_cs;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// One clip's sound with a few aliases, so that overlapping one-shots of it can play together.
/// Freed by <see cref="RaylibAudio"/> on the main thread.
/// </summary>
public sealed class RaylibClip
{
    private readonly Sound source;
    private readonly Sound[] voices;
    private int next;

    public RaylibClip(Sound source, int voiceCount)
    {
        this.source = source;
        voices = new Sound[Math.Max(1, voiceCount)];
        voices[0] = source;
        for (int i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }
    }

    /// <summary>Plays on a free voice, or restarts the one that has played longest when all are busy.</summary>
    public void Play(float volume)
    {
        int chosen = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            int candidate = (next + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        if (chosen < 0)
        {
            chosen = next;
            Raylib.StopSound(voices[chosen]);
        }

        next = (chosen + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[chosen], volume);
        Raylib.PlaySound(voices[chosen]);
    }

    /// <summary>Sets every voice's volume, so one that is playing goes on at the new volume.</summary>
    public void SetVolume(float volume)
    {
        foreach (var voice in voices)
        {
            Raylib.SetSoundVolume(voice, volume);
        }
    }

    /// <summary>Aliases share the source's samples, so they go first.</summary>
    public void Unload()
    {
        for (int i = 1; i < voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(source);
    }
}
