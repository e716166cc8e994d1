namespace Anvilory.Framework.Velk.Streams;

/// <summary>
/// Decodes a byte stream of Base64 characters byte by byte. Nothing is skipped: a line break or a space is a format
/// error. Bits left after the last group are dropped. One thread per reader.
/// </summary>
public sealed class Base64Reader : IDisposable
{
    private const int GroupLength = 4;
    private const int BitsPerCharacter = 6;

    private int buffer;
    private int bufferLength;
    private bool isDisposed;

    public Base64Reader(Stream input, bool autoDisposeBaseStream)
    {
        BaseStream = input ?? throw new ArgumentNullException(nameof(input));
        AutoDisposeBaseStream = autoDisposeBaseStream;
    }

    public Stream BaseStream { get; }

    public bool AutoDisposeBaseStream { get; }

    /// <summary>The next byte 0..255, or -1 at the end.</summary>
    /// <exception cref="FormatException">A character outside the alphabet.</exception>
    /// <exception cref="EndOfStreamException">The characters end inside a group.</exception>
    public int ReadByte()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        while (bufferLength < 8)
        {
            for (int read = 0; read < GroupLength; read++)
            {
                int character = BaseStream.ReadByte();
                if (character < 0)
                {
                    if (read == 0)
                    {
                        return -1;
                    }

                    throw new EndOfStreamException("Unexpected end of stream.");
                }

                if (character == Base64CharSet.PadCharacter)
                {
                    continue;
                }

                byte value = Base64CharSet.DecodeLookup[character];
                if (value >= Base64CharSet.MaxSize)
                {
                    throw new FormatException("Non-valid character in base64");
                }

                buffer = (buffer << BitsPerCharacter) | value;
                bufferLength += BitsPerCharacter;
            }
        }

        bufferLength -= 8;
        int result = (buffer >> bufferLength) & 0xFF;
        buffer &= (1 << bufferLength) - 1;
        return result;
    }

    /// <summary>Reads until <paramref name="count"/> bytes or the end; the number read.</summary>
    public int Read(byte[] bytes, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (count <= 0)
        {
            return 0;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offset + count, bytes.Length, nameof(count));
        int total = 0;
        while (total < count)
        {
            int value = ReadByte();
            if (value < 0)
            {
                break;
            }

            bytes[offset + total] = (byte)value;
            total++;
        }

        return total;
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        if (AutoDisposeBaseStream)
        {
            BaseStream.Dispose();
        }
    }
}
