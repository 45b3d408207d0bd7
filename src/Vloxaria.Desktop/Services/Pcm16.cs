using System.Buffers.Binary;

namespace Vloxaria.Desktop.Services;

/// <summary>Turns synthesized float samples into 16-bit PCM, and PCM into a WAV file image.</summary>
public static class Pcm16
{
    /// <summary>Size of the header <see cref="ToWav"/> writes before the samples.</summary>
    public const int WavHeaderSize = 44;

    /// <summary>Each sample clipped to -1..1 and scaled to a signed 16-bit value; NaN becomes silence.</summary>
    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = FromFloat(samples[i]);
        }

        return pcm;
    }

    public static short FromFloat(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }

        float clipped = Math.Clamp(sample, -1f, 1f);
        // 32767 for both signs keeps the wave symmetric; -32768 is never produced.
        return (short)MathF.Round(clipped * short.MaxValue);
    }

    /// <summary>A mono 16-bit WAV file image of the samples, as the music streamer reads it.</summary>
    public static byte[] ToWav(ReadOnlySpan<short> pcm, int sampleRate)
    {
        int dataBytes = pcm.Length * 2;
        var wav = new byte[WavHeaderSize + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var body = span[WavHeaderSize..];
        for (int i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], pcm[i]);
        }

        return wav;
    }
}
