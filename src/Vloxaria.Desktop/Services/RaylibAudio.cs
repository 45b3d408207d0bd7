using System.Runtime.InteropServices;
using Raylib_cs;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Sound through raylib. Create it after the window opens and dispose it on the main thread before the
/// window closes; call <see cref="Update"/> once a frame so the music keeps streaming. Where no audio
/// device exists every call is a silent no-op.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    /// <summary>How many copies of one clip can sound at the same time.</summary>
    public const int VoicesPerClip = 4;

    // About 90 ms per half-buffer at 44.1 kHz: a slow frame does not starve the music.
    private const int MusicBufferFrames = 4096;

    private readonly IDevLog log;

    // Samples of every registered clip; a clip becomes a sound at its first one-shot, so the music, only ever
    // streamed, never holds a decoded copy of itself as well.
    private readonly Dictionary<string, (short[] Pcm, int SampleRate)> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RaylibClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> unplayable = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private Music music;
    private IntPtr musicData;
    private string? musicClip;
    private bool paused;
    private bool disposed;

    public RaylibAudio(IDevLog log)
    {
        this.log = log;
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Log("No audio device could be opened; the game runs without sound.");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
    }

    public bool IsAvailable { get; }

    private bool Active => IsAvailable && !disposed;

    public void RegisterClip(string name, float[] samples, int sampleRate)
    {
        if (!Active)
        {
            return;
        }

        if (samples.Length == 0 || sampleRate <= 0)
        {
            log.LogError($"Sound clip '{name}' has no samples or no sample rate; it stays silent.");
            return;
        }

        if (musicClip == name)
        {
            StopMusic();
        }

        if (clips.Remove(name, out var old))
        {
            old.Unload();
        }

        unplayable.Remove(name);
        registered[name] = (Pcm16.FromFloats(samples), sampleRate);
    }

    public void PlayOneShot(string clip, float volume)
    {
        if (Active && Voices(clip) is { } found)
        {
            found.Play(Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetEffectsVolume(float volume)
    {
        if (!Active)
        {
            return;
        }

        foreach (var clip in clips.Values)
        {
            clip.SetVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public unsafe void PlayMusic(string clip, float volume)
    {
        if (!Active)
        {
            return;
        }

        if (musicClip == clip)
        {
            SetMusicVolume(volume);
            return;
        }

        StopMusic();
        if (Samples(clip) is not var (pcm, sampleRate))
        {
            return;
        }

        // The streamer reads the WAV image in place for as long as the music lives, so it is native memory.
        var wav = Pcm16.ToWav(pcm, sampleRate);
        musicData = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>((void*)musicData, wav.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)musicData, wav.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            log.LogError($"Music '{clip}' could not be streamed.");
            FreeMusicData();
            return;
        }

        music.Looping = true;
        musicClip = clip;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        if (paused)
        {
            Raylib.PauseMusicStream(music);
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (Active && musicClip != null)
        {
            Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void StopMusic()
    {
        if (musicClip == null)
        {
            return;
        }

        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        music = default;
        musicClip = null;
        FreeMusicData();
    }

    /// <summary>Feeds the music stream; the host calls it once a frame on the main thread.</summary>
    public void Update()
    {
        if (Active && musicClip != null && !paused)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    /// <summary>Holds the music while the window is minimized, where frames come too slowly to feed it.</summary>
    public void SetPaused(bool pause)
    {
        if (!Active || paused == pause)
        {
            return;
        }

        paused = pause;
        if (musicClip == null)
        {
            return;
        }

        if (pause)
        {
            Raylib.PauseMusicStream(music);
        }
        else
        {
            Raylib.ResumeMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        if (IsAvailable)
        {
            StopMusic();
            foreach (var clip in clips.Values)
            {
                clip.Unload();
            }

            clips.Clear();
            Raylib.CloseAudioDevice();
        }

        disposed = true;
    }

    private (short[] Pcm, int SampleRate)? Samples(string clip)
    {
        if (registered.TryGetValue(clip, out var samples))
        {
            return samples;
        }

        if (reportedMissing.Add(clip))
        {
            log.LogError($"Sound clip '{clip}' was never registered.");
        }

        return null;
    }

    // The clip's sound, made at its first one-shot; raylib converts the wave into a buffer of its own, so the pin may end there.
    private unsafe RaylibClip? Voices(string clip)
    {
        if (clips.TryGetValue(clip, out var found))
        {
            return found;
        }

        if (unplayable.Contains(clip) || Samples(clip) is not var (pcm, sampleRate))
        {
            return null;
        }

        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            unplayable.Add(clip);
            log.LogError($"Sound clip '{clip}' could not be loaded.");
            return null;
        }

        found = new RaylibClip(sound, VoicesPerClip);
        clips.Add(clip, found);
        return found;
    }

    private unsafe void FreeMusicData()
    {
        if (musicData != IntPtr.Zero)
        {
            NativeMemory.Free((void*)musicData);
            musicData = IntPtr.Zero;
        }
    }
}
