namespace Anvilory.Framework.Velk.Streams;

/// <summary>
/// Encodes bytes as Base64 characters into a byte stream, one byte per character, without holding the text. A flush
/// writes a pending partial group in padded form and steps back over it, so the output is complete at any flush and
/// the next bytes overwrite it with the full group; that needs a seekable stream. One thread per writer.
/// </summary>
public sealed class Base64Writer : IDisposable
{
    private int buffer;
    private int bufferIndex;
    private bool isDisposed;
    private bool isFlushed = true;

    public Base64Writer(Stream output, bool autoDisposeBaseStream)
    {
        BaseStream = output ?? throw new ArgumentNullException(nameof(output));
        AutoDisposeBaseStream = autoDisposeBaseStream;
    }

    public Stream BaseStream { get; }

    public bool AutoDisposeBaseStream { get; }

    public void Write(byte value)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        isFlushed = false;
        buffer |= value << (16 - (8 * bufferIndex));
        bufferIndex++;
        if (bufferIndex == 3)
        {
            Flush();
        }
    }

    public void Write(byte[] bytes, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offset + count, bytes.Length, nameof(count));
        for (int i = offset; i < offset + count; i++)
        {
            Write(bytes[i]);
        }
    }

    public void Flush()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        Flush(final: false);
    }

    /// <summary>Flushes (a partial group stays as the final padded characters) and disposes the base stream when it owns it.</summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        Flush(final: true);
        isDisposed = true;
        if (AutoDisposeBaseStream)
        {
            BaseStream.Dispose();
        }
    }

    private void Flush(bool final)
    {
        if (isFlushed)
        {
            return;
        }

        switch (bufferIndex)
        {
            case 3:
                WriteCharacters(4);
                buffer = 0;
                bufferIndex = 0;
                break;
            case 2:
            case 1:
                // The padded group is rewritten once the group fills; at the end nothing follows, so no step back.
                long position = final ? 0 : BaseStream.Position;
                WriteCharacters(bufferIndex + 1);
                for (int i = bufferIndex; i < 3; i++)
                {
                    BaseStream.WriteByte(Base64CharSet.PadCharacter);
                }

                if (!final)
                {
                    BaseStream.Position = position;
                }

                break;
        }

        isFlushed = true;
    }

    private void WriteCharacters(int count)
    {
        ReadOnlySpan<byte> alphabet = Base64CharSet.EncodeLookup;
        for (int i = 0; i < count; i++)
        {
            BaseStream.WriteByte(alphabet[(buffer >> (18 - (6 * i))) & 0x3F]);
        }
    }
}
