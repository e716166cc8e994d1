/*
 * Builds a complete WAV image in memory, a 44-byte header followed by the samples in the order
 * given. Write saves what Encode16 returns, so rejected arguments throw before the file is
 * touched. An empty span yields just the header.
 */
using System.Buffers.Binary;

namespace Anvilory.Engine.Audio;

/// <summary>Writes interleaved float samples as a 16-bit PCM WAV file (values outside [-1, 1] are clipped).</summary>
public static class WavWriter
{
    public static byte[] Encode16(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels < 1 || frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "Channels and frequency must be positive.");
        }

        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own 8-byte preamble: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        // Length of the fmt fields at offsets 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps both ends within a short: 1 becomes 32767, -1 becomes -32767.
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + (i * 2))..], (short)MathF.Round(v * 32767f));
        }

        return bytes;
    }

    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int frequency) =>
        File.WriteAllBytes(path, Encode16(samples, channels, frequency));
}
