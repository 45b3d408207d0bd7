namespace Vloxaria.Game.Device;

/// <summary>Oscillators, envelopes, noise and mixing for the sounds the game makes in code.</summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    private const int TableSize = 4096;

    // One cycle of a sine, looked up with interpolation: much cheaper than the library's sine per sample.
    private static readonly float[] SineTable = MakeSineTable();

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// Mixes a voice into a clip: <paramref name="voice"/> is asked for every sample in order, with the seconds
    /// since the voice began. A looping clip takes what runs past its end back at its start.
    /// </summary>
    public static void Add(float[] into, float startSeconds, float seconds, bool loop, Func<float, float> voice)
    {
        int start = Samples(startSeconds);
        int count = Samples(seconds);
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (at >= into.Length)
            {
                if (!loop)
                {
                    return;
                }

                at %= into.Length;
            }

            into[at] += voice(i / (float)SampleRate);
        }
    }

    /// <summary>A linear attack, then an exponential decay, then a linear release after <paramref name="hold"/> seconds.</summary>
    public static float Envelope(float t, float attack, float decay, float hold, float release)
    {
        float level = t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);
        return t <= hold ? level : level * MathF.Max(0f, 1f - ((t - hold) / release));
    }

    /// <summary>A sine of a phase counted in cycles, not radians.</summary>
    public static float Sine(double cycles)
    {
        float at = (float)(cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)at;
        float a = SineTable[i];
        return a + ((at - i) * (SineTable[i + 1] - a));
    }

    /// <summary>A sine whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz at <paramref name="rate"/> per second.</summary>
    public static Func<float, float> Glide(float from, float to, float rate)
    {
        double phase = 0;
        return t =>
        {
            phase += (to + ((from - to) * MathF.Exp(-t * rate))) / SampleRate;
            return Sine(phase);
        };
    }

    /// <summary>White noise in -1..1 from a fixed seed, so every run makes the same clip.</summary>
    public static Func<float> Noise(uint seed)
    {
        uint state = seed == 0 ? 1u : seed;
        return () =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return ((state / (float)uint.MaxValue) * 2f) - 1f;
        };
    }

    /// <summary>
    /// Noise through a resonant band-pass whose centre follows <paramref name="centre"/> (Hz, by seconds);
    /// <paramref name="damping"/> near 0 rings, near 2 is broad.
    /// </summary>
    public static Func<float, float> BandNoise(uint seed, Func<float, float> centre, float damping)
    {
        var noise = Noise(seed);
        float low = 0;
        float band = 0;
        return t =>
        {
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre(t), SampleRate / 6f) / SampleRate);
            low += f * band;
            float high = noise() - low - (damping * band);
            band += f * high;
            return band;
        };
    }

    /// <summary>Noise with its lows taken out, for hats and sizzle.</summary>
    public static Func<float> BrightNoise(uint seed)
    {
        var noise = Noise(seed);
        float last = 0;
        return () =>
        {
            float n = noise();
            float bright = n - last;
            last = n;
            return bright * 0.5f;
        };
    }

    /// <summary>
    /// Takes the edge off the highs of a loop. The filter runs round the loop once before it writes, so it
    /// enters the loop in the state it leaves it and the seam stays closed.
    /// </summary>
    public static void LowPassLoop(float[] clip, float hz)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);
        float y = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < clip.Length; i++)
            {
                y += a * (clip[i] - y);
                if (pass == 1)
                {
                    clip[i] = y;
                }
            }
        }
    }

    /// <summary>Soft saturation and scaling to a peak of <paramref name="peak"/>.</summary>
    public static void Finish(float[] clip, float peak, float drive)
    {
        float max = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            clip[i] = MathF.Tanh(clip[i] * drive);
            max = MathF.Max(max, MathF.Abs(clip[i]));
        }

        if (max <= 0f)
        {
            return;
        }

        float scale = peak / max;
        for (int i = 0; i < clip.Length; i++)
        {
            clip[i] *= scale;
        }
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static void FadeEnds(float[] clip, float seconds)
    {
        int n = Math.Min(Samples(seconds), clip.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            clip[i] *= g;
            clip[clip.Length - 1 - i] *= g;
        }
    }

    private static float[] MakeSineTable()
    {
        // One entry past the end, so the interpolation near the end of a cycle needs no wrap.
        var table = new float[TableSize + 2];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }

        return table;
    }
}
