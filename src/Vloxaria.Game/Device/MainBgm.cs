using static Vloxaria.Game.Device.SoundSynth;

namespace Vloxaria.Game.Device;

/// <summary>
/// The room's music: eight slow bars of soft keys, a round bass, a simple tune and light swung drums. Every
/// note that rings past the end is mixed back in at the start, so the loop has no seam and needs no fade.
/// </summary>
internal static class MainBgm
{
    public const float Bpm = 80;
    public const int Bars = 8;
    public const float Seconds = Bars * 4 * 60f / Bpm;

    private const float Beat = 60f / Bpm;

    // Offbeat eighths come late, for the lazy swing of the style.
    private const float Swing = 0.08f;

    // Fmaj7, Em7, Dm9, Cmaj9, Fmaj7, Em7, Am7, then Dm7 turning to G7 back into the top.
    private static readonly (float Beat, float Length, int[] Notes)[] Chords =
    [
        (0, 2.4f, [53, 57, 60, 64]), (2.5f, 1.5f, [53, 57, 60, 64]),
        (4, 2.4f, [52, 55, 59, 62]), (6.5f, 1.5f, [52, 55, 59, 62]),
        (8, 2.4f, [50, 53, 57, 60, 64]), (10.5f, 1.5f, [50, 53, 57, 60, 64]),
        (12, 2.4f, [48, 52, 55, 59, 62]), (14.5f, 1.5f, [48, 52, 55, 59, 62]),
        (16, 2.4f, [53, 57, 60, 64]), (18.5f, 1.5f, [53, 57, 60, 64]),
        (20, 2.4f, [52, 55, 59, 62]), (22.5f, 1.5f, [52, 55, 59, 62]),
        (24, 2.4f, [57, 60, 64, 67]), (26.5f, 1.5f, [57, 60, 64, 67]),
        (28, 1.9f, [50, 53, 57, 60]), (30, 2f, [55, 59, 62, 65]),
    ];

    private static readonly (float Beat, float Length, int Note)[] Bass =
    [
        (0, 1.5f, 41), (2.5f, 0.5f, 41), (3, 0.9f, 48),
        (4, 1.5f, 40), (6.5f, 0.5f, 40), (7, 0.9f, 47),
        (8, 1.5f, 38), (10.5f, 0.5f, 38), (11, 0.9f, 45),
        (12, 1.5f, 36), (14.5f, 0.5f, 36), (15, 0.9f, 43),
        (16, 1.5f, 41), (18.5f, 0.5f, 41), (19, 0.9f, 48),
        (20, 1.5f, 40), (22.5f, 0.5f, 40), (23, 0.9f, 47),
        (24, 1.5f, 45), (26.5f, 0.5f, 45), (27, 0.9f, 43),
        (28, 1.5f, 38), (30, 1, 43), (31, 0.9f, 47),
    ];

    // On the major pentatonic, so it sits over every chord; the last bar leaves room to come round again.
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (1, 0.5f, 76), (1.5f, 0.5f, 79), (2, 1.5f, 81), (3.5f, 0.5f, 79),
        (4, 1, 76), (5, 0.5f, 74), (5.5f, 0.5f, 76), (6, 2, 79),
        (8.5f, 0.5f, 74), (9, 0.5f, 76), (9.5f, 1, 79), (10.5f, 0.5f, 76), (11, 1, 74),
        (12, 1.5f, 76), (13.5f, 0.5f, 74), (14, 2, 72),
        (16.5f, 0.5f, 81), (17, 1, 84), (18, 0.5f, 81), (18.5f, 1.5f, 79),
        (20, 0.5f, 76), (20.5f, 0.5f, 79), (21, 1, 79), (22, 1, 76), (23, 1, 74),
        (24, 1.5f, 76), (25.5f, 0.5f, 79), (26, 1, 81), (27, 0.5f, 79), (27.5f, 0.5f, 76),
        (28, 1, 74), (29, 0.5f, 72), (29.5f, 2, 74),
    ];

    private static readonly float[] KickBeats = [0, 2.5f];

    private static readonly float[] SnareBeats = [1, 3];

    public static void Render(float[] clip)
    {
        foreach (var (beat, length, notes) in Chords)
        {
            // The repeat of a chord within its bar is a little softer.
            Keys(clip, At(beat), length * Beat, notes, beat % 4 == 0 ? 0.1f : 0.075f);
        }

        foreach (var (beat, length, note) in Bass)
        {
            BassNote(clip, At(beat), length * Beat, Hz(note), 0.32f);
        }

        foreach (var (beat, length, note) in Melody)
        {
            Lead(clip, At(beat), length * Beat, Hz(note), 0.16f);
        }

        uint seed = 1;
        for (int bar = 0; bar < Bars; bar++)
        {
            foreach (float beat in KickBeats)
            {
                Kick(clip, At((bar * 4) + beat));
            }

            foreach (float beat in SnareBeats)
            {
                Snare(clip, At((bar * 4) + beat), seed++);
            }

            for (int eighth = 0; eighth < 8; eighth++)
            {
                Hat(clip, At((bar * 4) + (eighth * 0.5f)), eighth % 2 == 0 ? 0.05f : 0.075f, seed++);
            }
        }

        Crackle(clip);
        LowPassLoop(clip, 4500);
    }

    private static float At(float beat)
    {
        bool offbeat = beat % 1f == 0.5f;
        return (beat + (offbeat ? Swing : 0f)) * Beat;
    }

    // Soft electric keys: a round tone with a brief bell on top and a slow wobble of loudness, strummed lightly
    // from the bottom note up. The notes of a chord share one envelope, which keeps the making quick.
    private static void Keys(float[] clip, float start, float length, int[] notes, float amp)
    {
        const float Strum = 0.012f;
        var steps = new double[notes.Length];
        var phases = new double[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            steps[i] = Hz(notes[i]) / (double)SampleRate;
        }

        Add(clip, start, length + 0.3f + (Strum * notes.Length), true, t =>
        {
            float sum = 0;
            float tine = 0.3f * MathF.Exp(-t * 7);
            for (int i = 0; i < phases.Length; i++)
            {
                if (t < i * Strum)
                {
                    continue;
                }

                double p = phases[i] += steps[i];
                sum += Sine(p) + (tine * Sine(2 * p)) + (0.08f * Sine(3 * p));
            }

            float tremolo = 1f + (0.1f * Sine(4.2 * t));
            return amp * sum * tremolo * Envelope(t, 0.008f, 0.7f, length, 0.3f);
        });
    }

    private static void BassNote(float[] clip, float start, float length, float hz, float amp)
    {
        double phase = 0;
        Add(clip, start, length + 0.08f, true, t =>
        {
            phase += hz / SampleRate;
            float tone = Sine(phase) + (0.35f * Sine(2 * phase)) + (0.12f * Sine(3 * phase));
            return amp * tone * Envelope(t, 0.012f, 0.9f, length, 0.08f);
        });
    }

    // A breathy whistle with a vibrato that comes in on held notes.
    private static void Lead(float[] clip, float start, float length, float hz, float amp)
    {
        double phase = 0;
        Add(clip, start, length + 0.15f, true, t =>
        {
            double vibrato = t > 0.2f ? 0.005 * Sine(5 * t) : 0;
            phase += hz * (1 + vibrato) / SampleRate;
            float tone = Sine(phase) + (0.15f * Sine(2 * phase)) + (0.05f * Sine(3 * phase));
            return amp * tone * Envelope(t, 0.03f, 0.5f, length, 0.15f);
        });
    }

    private static void Kick(float[] clip, float start)
    {
        var tone = Glide(120, 48, 28);
        Add(clip, start, 0.35f, true, t => 0.55f * tone(t) * MathF.Exp(-t * 10));
    }

    private static void Snare(float[] clip, float start, uint seed)
    {
        var noise = BandNoise(seed, _ => 1800, 1.2f);
        var body = Glide(210, 170, 30);
        Add(clip, start, 0.25f, true, t => 0.22f * ((noise(t) * MathF.Exp(-t * 22)) + (0.5f * body(t) * MathF.Exp(-t * 35))));
    }

    private static void Hat(float[] clip, float start, float amp, uint seed)
    {
        var noise = BrightNoise(seed + 1000);
        Add(clip, start, 0.07f, true, t => amp * noise() * MathF.Exp(-t * 60));
    }

    // The faint dust of an old record.
    private static void Crackle(float[] clip)
    {
        var where = Noise(4242);
        for (int i = 0; i < 90; i++)
        {
            int at = (int)((where() * 0.5f + 0.5f) * (clip.Length - 1));
            float amp = 0.015f + (0.015f * where());
            clip[at] += amp;
            clip[(at + 1) % clip.Length] -= amp * 0.6f;
        }
    }
}
