/*
 * Turns the bytes of a sound file into interleaved float samples plus frame count, channels and
 * rate, which AudioClip takes over. Decode picks the format from the leading bytes, not the file
 * extension, and hands the whole array to the WAV or Ogg path. No state is kept between calls, so
 * AudioClip can run it on a worker. Unrecognised or rejected content surfaces as
 * InvalidDataException, which the clip loading code catches to fall back to silence.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Anvilory.Engine.Audio;

/// <summary>Reads RIFF WAV (PCM 8/16/24/32-bit integer, 32-bit float) and Ogg Vorbis into float samples.</summary>
internal static class AudioDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static DecodedAudio DecodeFile(string path) => Decode(File.ReadAllBytes(path));

    public static DecodedAudio Decode(byte[] bytes)
    {
        // The length test comes first so that the slices stay in range; the size stored in bytes 4
        // to 7 is not checked.
        if (bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            return DecodeWav(bytes);
        }

        if (bytes.Length >= 4 && bytes.AsSpan(0, 4).SequenceEqual("OggS"u8))
        {
            return DecodeOgg(bytes);
        }

        throw new InvalidDataException("Not a WAV or Ogg Vorbis file.");
    }

    /// <summary>
    /// Walks the chunks after the 12-byte header until the first data chunk, then converts its
    /// values. The format chunk must come before the data, because the walk stops there.
    /// </summary>
    private static DecodedAudio DecodeWav(byte[] bytes)
    {
        int pos = 12;
        ushort format = 0;
        int channels = 0;
        int frequency = 0;
        int bits = 0;
        int dataStart = -1;
        int dataLength = 0;
        while (pos + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.AsSpan(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4, 4));
            int body = pos + 8;
            long available = bytes.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || size > available)
                {
                    throw new InvalidDataException("WAV format chunk is truncated.");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2, 2));
                frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14, 2));
                // The sub-format code occupies bytes 24 and 25 of the chunk body, hence the
                // minimum of 26.
                if (format == FormatExtensible && size >= 26)
                {
                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataStart = body;
                // Streamed writers leave the size unset or too large: take what the file holds.
                dataLength = (int)Math.Min(size, available);
                break;
            }

            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            pos = body + (int)Math.Min(size + (size & 1), (uint)int.MaxValue - body);
        }

        // Both values are still 0 when no format chunk was met before the data.
        if (channels < 1 || frequency <= 0)
        {
            throw new InvalidDataException("WAV file has no valid format chunk.");
        }

        if (dataStart < 0)
        {
            throw new InvalidDataException("WAV file has no data chunk.");
        }

        bool isFloat = format == FormatFloat && bits == 32;
        if (!isFloat && (format != FormatPcm || bits is not (8 or 16 or 24 or 32)))
        {
            throw new InvalidDataException($"Unsupported WAV encoding (format {format}, {bits} bits).");
        }

        int bytesPerValue = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, and 2 bytes are left out.
        int frames = dataLength / (bytesPerValue * channels);
        var data = new float[frames * channels];
        ReadOnlySpan<byte> src = bytes.AsSpan(dataStart, frames * channels * bytesPerValue);
        for (int i = 0; i < data.Length; i++)
        {
            ReadOnlySpan<byte> v = src.Slice(i * bytesPerValue, bytesPerValue);
            // 8-bit values are unsigned with silence at 128, so 0 becomes -1. For 24 bits the
            // bytes fill the top of an int and the arithmetic shift back extends the sign: FF FF
            // FF becomes -1, then -1/8388608. Float must be tested before the last arm, as both
            // have 32 bits.
            data[i] = bits switch
            {
                8 => (v[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(v) / 32768f,
                24 => ((v[2] << 24 | v[1] << 16 | v[0] << 8) >> 8) / 8388608f,
                _ when isFloat => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(v), -1f, 1f),
                _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(v) / 2147483648.0),
            };
        }

        return new DecodedAudio(data, frames, channels, frequency);
    }

    private static DecodedAudio DecodeOgg(byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            var chunks = new List<float[]>();
            // Sized in whole frames; ReadSamples counts single values, not frames.
            var buffer = new float[4096 * channels];
            int total = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                // The range makes a copy, which is needed because the next read overwrites the
                // buffer.
                chunks.Add(buffer[..read]);
                total += read;
            }

            var data = new float[total];
            int at = 0;
            foreach (float[] chunk in chunks)
            {
                chunk.CopyTo(data, at);
                at += chunk.Length;
            }

            return new DecodedAudio(data, total / channels, channels, reader.SampleRate);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException)
        {
            // Rethrown as the one type that AudioClipLoader and AudioClip.LoadAudioData handle for
            // bad content.
            throw new InvalidDataException("Ogg Vorbis stream could not be decoded: " + e.Message, e);
        }
    }
}
