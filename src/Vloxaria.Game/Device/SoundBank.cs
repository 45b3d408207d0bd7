using static Vloxaria.Game.Device.SoundSynth;

namespace Vloxaria.Game.Device;

/// <summary>
/// The game's clips, made in code as mono samples in -1..1 at 44100 Hz. They are made once per run, on a worker
/// if <see cref="MakeInBackground"/> was called, else the first time one is asked for, and shared by every later
/// load of the scene.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = SoundSynth.SampleRate;

    public const string BtnSe = "BtnSe";
    public const string CancelSe = "CancelSe";
    public const string DrumRoll = "DrumRoll";
    public const string CreateTap = "CreateTap";
    public const string StopSe = "StopSe";
    public const string Fanfare = "Fanfare";
    public const string Complete = "Complete";
    public const string Roulette = "Roulette";
    public const string GetCoffee = "GetCoffee";
    public const string MainBGM = "MainBGM";

    /// <summary>Every clip: its name, its length in seconds, its loudest sample, whether it loops and how it is made.</summary>
    public static readonly (string Name, float Seconds, float Peak, bool Loop, Action<float[]> Make)[] Clips =
    [
        (BtnSe, 0.12f, 0.7f, false, MakeBtnSe),
        (CancelSe, 0.22f, 0.6f, false, MakeCancelSe),
        (DrumRoll, 1.5f, 0.8f, false, MakeDrumRoll),
        (CreateTap, 0.09f, 0.6f, false, MakeCreateTap),
        (StopSe, 0.45f, 0.85f, false, MakeStopSe),
        (Fanfare, 2.0f, 0.8f, false, MakeFanfare),
        (Complete, 1.3f, 0.7f, false, MakeComplete),
        (Roulette, 0.04f, 0.5f, false, MakeRoulette),
        (GetCoffee, 0.75f, 0.75f, false, MakeGetCoffee),
        (MainBGM, MainBgm.Seconds, 0.55f, true, MainBgm.Render),
    ];

    private static readonly Lazy<float[][]> Made = new(MakeAll);

    /// <summary>The samples of the clip at <paramref name="index"/> of <see cref="Clips"/>; callers must not change them.</summary>
    public static float[] Samples(int index) => Made.Value[index];

    /// <summary>
    /// Starts making the clips on a worker, so that they are ready or nearly so when the scene first asks for
    /// them; an ask before the worker is done waits for it, and a failure shows at that ask.
    /// </summary>
    public static void MakeInBackground() => _ = Task.Run(static () => Made.Value);

    private static float[][] MakeAll()
    {
        var made = new float[Clips.Length][];
        for (int i = 0; i < Clips.Length; i++)
        {
            var (_, seconds, peak, loop, make) = Clips[i];
            var clip = new float[SoundSynth.Samples(seconds)];
            make(clip);
            if (loop)
            {
                // A loop is periodic as mixed; only a saturation that keeps it so may touch it.
                Finish(clip, peak, 1.2f);
            }
            else
            {
                Finish(clip, peak, 1f);
                FadeEnds(clip, 0.003f);
            }

            made[i] = clip;
        }

        return made;
    }

    // A soft pop: a round tone that drops in pitch and dies at once.
    private static void MakeBtnSe(float[] clip)
    {
        var tone = Glide(980, 560, 55);
        Add(clip, 0, 0.12f, false, t => tone(t) * Envelope(t, 0.002f, 38, 0.1f, 0.02f));
        var tick = BrightNoise(11);
        Add(clip, 0, 0.01f, false, t => tick() * 0.25f * (1f - (t / 0.01f)));
    }

    // Two notes stepping down: the sound of taking something back.
    private static void MakeCancelSe(float[] clip)
    {
        Note(clip, 0, 0.1f, Hz(76), 0.8f);
        Note(clip, 0.085f, 0.13f, Hz(69), 0.8f);

        static void Note(float[] clip, float start, float length, float hz, float amp)
        {
            double phase = 0;
            Add(clip, start, length, false, t =>
            {
                phase += hz / SampleRate;
                float triangle = (2f / MathF.PI) * MathF.Asin(Sine(phase));
                return amp * triangle * Envelope(t, 0.004f, 14, length - 0.03f, 0.03f);
            });
        }
    }

    // A snare roll that speeds up and swells over a low rumble, waiting for the result.
    private static void MakeDrumRoll(float[] clip)
    {
        var jitter = Noise(23);
        float at = 0;
        uint seed = 100;
        while (at < 1.44f)
        {
            float progress = at / 1.5f;
            float amp = (0.3f + (0.7f * progress * progress)) * (0.9f + (0.1f * jitter()));
            var snare = BandNoise(seed++, _ => 3200, 1.1f);
            var body = Glide(240, 180, 30);
            Add(clip, at, 0.09f, false, t => amp * ((snare(t) * 1.4f) + (0.35f * body(t))) * MathF.Exp(-t * 38));
            at += 1f / (14f + (12f * progress));
        }

        Add(clip, 0, 1.5f, false, t => 0.25f * Sine(98 * t) * (t / 1.5f) * (0.8f + (0.2f * Sine(19 * t))));
    }

    // A light wooden tick, higher and shorter than the button pop.
    private static void MakeCreateTap(float[] clip)
    {
        float hz = Hz(84);
        Add(clip, 0, 0.09f, false, t =>
            ((Sine(hz * t) + (0.45f * Sine(hz * 3.9 * t) * MathF.Exp(-t * 90))) * Envelope(t, 0.001f, 55, 0.08f, 0.01f)));
    }

    // A thump with a crack and a bright stab: the roulette comes to a halt.
    private static void MakeStopSe(float[] clip)
    {
        var kick = Glide(170, 52, 22);
        Add(clip, 0, 0.45f, false, t => kick(t) * MathF.Exp(-t * 9));
        var crack = BandNoise(5, _ => 2500, 1.4f);
        Add(clip, 0, 0.08f, false, t => crack(t) * 1.2f * MathF.Exp(-t * 45));
        foreach (int note in (ReadOnlySpan<int>)[84, 88, 91])
        {
            float hz = Hz(note);
            Add(clip, 0.005f, 0.44f, false, t =>
                0.22f * (Sine(hz * t) + (0.3f * Sine(hz * 2 * t)) + (0.15f * Sine(hz * 3 * t))) * Envelope(t, 0.003f, 9, 0.38f, 0.06f));
        }
    }

    // Brass running up a major chord and holding it bright, with a cymbal under the last chord.
    private static void MakeFanfare(float[] clip)
    {
        (float Start, float Length, int Note)[] run =
        [
            (0.00f, 0.13f, 67), (0.14f, 0.13f, 72), (0.28f, 0.13f, 76), (0.42f, 0.30f, 79),
            (0.74f, 0.12f, 76), (0.88f, 0.12f, 79),
        ];
        foreach (var (start, length, note) in run)
        {
            Brass(clip, start, length, Hz(note), 0.5f);
        }

        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84])
        {
            Brass(clip, 1.02f, 0.98f, Hz(note), 0.32f);
        }

        Brass(clip, 1.02f, 0.98f, Hz(48), 0.35f);
        var cymbal = BrightNoise(77);
        Add(clip, 1.02f, 0.98f, false, t => 0.18f * cymbal() * MathF.Exp(-t * 3.5f) * MathF.Min(1f, (0.98f - t) / 0.3f));

        static void Brass(float[] clip, float start, float length, float hz, float amp)
        {
            float release = MathF.Min(0.3f, length * 0.4f);
            double phase = 0;
            Add(clip, start, length, false, t =>
            {
                // Upper harmonics open after the attack, and a late vibrato sings on long notes.
                float open = MathF.Min(1f, t / 0.04f);
                double vibrato = t > 0.25f ? 0.004 * Sine(5.5 * t) : 0;
                phase += hz * (1 + vibrato) / SampleRate;
                float sum = 0;
                for (int k = 1; k <= 6; k++)
                {
                    sum += Sine(phase * k) / k * (k == 1 ? 1f : open);
                }

                return amp * sum * Envelope(t, 0.015f, 0.8f, length - release, release);
            });
        }
    }

    // Three bell strokes rising: something is done.
    private static void MakeComplete(float[] clip)
    {
        foreach (var (start, note) in (ReadOnlySpan<(float, int)>)[(0f, 84), (0.12f, 91), (0.26f, 96)])
        {
            float hz = Hz(note);
            float length = 1.3f - start;
            Add(clip, start, length, false, t =>
                0.4f * ((Sine(hz * t) * MathF.Exp(-t * 3.2f))
                    + (0.45f * Sine(hz * 2.76 * t) * MathF.Exp(-t * 6))
                    + (0.2f * Sine(hz * 5.4 * t) * MathF.Exp(-t * 11)))
                    * MathF.Min(1f, t / 0.002f) * MathF.Min(1f, (length - t) / 0.05f));
        }
    }

    // A dry tick, short enough to repeat every 0.08 seconds.
    private static void MakeRoulette(float[] clip)
    {
        var tick = BrightNoise(3);
        Add(clip, 0, 0.04f, false, t => ((0.7f * Sine(2400 * t)) + (0.3f * tick())) * MathF.Exp(-t * 130));
    }

    // A slurp that rises through the mouth, then a gulp.
    private static void MakeGetCoffee(float[] clip)
    {
        var wobble = Noise(41);
        float bubble = 1;
        int sample = 0;
        var slurp = BandNoise(9, t => 450 + (1500 * MathF.Min(1f, t / 0.45f)), 0.35f);
        Add(clip, 0, 0.5f, false, t =>
        {
            // The bubbles come a little unevenly, as a real sip does.
            if (sample++ % 1500 == 0)
            {
                bubble = 0.6f + (0.4f * wobble());
            }

            float swell = MathF.Min(1f, t / 0.08f) * MathF.Min(1f, (0.5f - t) / 0.1f);
            float gurgle = 0.55f + (0.45f * bubble * MathF.Abs(Sine(13 * t)));
            return slurp(t) * 2.2f * swell * gurgle;
        });
        var gulp = Glide(330, 150, 18);
        Add(clip, 0.52f, 0.2f, false, t => 0.8f * gulp(t) * Envelope(t, 0.01f, 16, 0.16f, 0.04f));
    }
}
