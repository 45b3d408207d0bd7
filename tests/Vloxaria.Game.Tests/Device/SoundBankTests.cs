/*
 * Checks the sample data of the game's sounds without playing them. Samples finds a clip by name
 * and fetches its data and loop flag, and the tests measure length, loudness and the values at
 * both ends. One-shots must start and end near zero, while the looping music must join its own
 * beginning smoothly.
 */
using Vloxaria.Game.Device;

namespace Vloxaria.Game.Tests.Device;

public sealed class SoundBankTests
{
    // The lengths the sounds are meant to have: the drum roll leads into the result, the tick repeats every 0.08 s.
    public static TheoryData<string, float> Lengths() => new()
    {
        { SoundBank.BtnSe, 0.12f },
        { SoundBank.CancelSe, 0.22f },
        { SoundBank.DrumRoll, 1.5f },
        { SoundBank.CreateTap, 0.09f },
        { SoundBank.StopSe, 0.45f },
        { SoundBank.Fanfare, 2.0f },
        { SoundBank.Complete, 1.3f },
        { SoundBank.Roulette, 0.04f },
        { SoundBank.GetCoffee, 0.75f },
        { SoundBank.MainBGM, 24f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_has_its_length_and_is_audible_within_full_scale(string name, float seconds)
    {
        var samples = Samples(name, out bool loops);

        // The length in samples is seconds times sample rate, rounded, so that float error in a
        // value such as 0.12 cannot lose a sample.
        Assert.Equal((int)MathF.Round(seconds * SoundBank.SampleRate), samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Rms(samples) > 0.05f, $"{name} is nearly silent: rms {Rms(samples)}");
        if (!loops)
        {
            // A one-shot that began or ended away from zero would click.
            Assert.Equal(0f, samples[0], 0.01f);
            Assert.Equal(0f, samples[^1], 0.01f);
        }
    }

    [Fact]
    public void The_room_music_loops_without_a_seam()
    {
        var samples = Samples(SoundBank.MainBGM, out bool loops);

        float largestStep = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        Assert.True(loops);
        Assert.True(Seconds(samples) is >= 16 and <= 30);
        // When the music loops, the last sample is followed by the first, so this difference is
        // the jump heard at the join. It must be small in itself and no larger than the steps
        // found inside the clip.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam < 0.02f && seam <= largestStep, $"seam {seam}, largest step inside {largestStep}");
    }

    private static float[] Samples(string name, out bool loops)
    {
        // The position in Clips is also the index that SoundBank.Samples expects, so name, loop
        // flag and data belong to the same clip.
        int index = Array.FindIndex(SoundBank.Clips, c => c.Name == name);
        Assert.True(index >= 0, name);
        loops = SoundBank.Clips[index].Loop;
        return SoundBank.Samples(index);
    }

    private static float Seconds(float[] samples) => samples.Length / (float)SoundBank.SampleRate;

    private static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
