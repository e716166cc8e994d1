/*
 * Presents the Base64 encoder and decoder through the standard Stream interface. The constructor
 * makes just one of the two helpers, chosen by the mode, and the other field stays null for the
 * stream's life. Reads and writes go through the private accessors, which turn a null helper into
 * NotSupportedException. Disposal must come before the base stream is closed, because the encoder
 * writes its last padded group at that point.
 */
namespace Anvilory.Framework.Velk.Streams;

/// <summary>
/// A one-way stream over Base64 characters: writes encode in <see cref="Base64StreamMode.Encode"/>, reads decode in
/// <see cref="Base64StreamMode.Decode"/>. Not seekable; the base stream stays open when this one is disposed.
/// </summary>
public sealed class Base64Stream : Stream
{
    private readonly Stream baseStream;
    private readonly Base64StreamMode mode;
    private readonly Base64Reader? reader;
    private readonly Base64Writer? writer;
    private bool isDisposed;

    /// <exception cref="NotImplementedException">A mode other than the two.</exception>
    public Base64Stream(Stream baseStream, Base64StreamMode mode)
    {
        this.baseStream = baseStream ?? throw new ArgumentNullException(nameof(baseStream));
        this.mode = mode;
        switch (mode)
        {
            case Base64StreamMode.Encode:
                // The helper never owns the base stream, so its disposal leaves that stream open
                // for the caller.
                writer = new Base64Writer(baseStream, autoDisposeBaseStream: false);
                break;
            case Base64StreamMode.Decode:
                reader = new Base64Reader(baseStream, autoDisposeBaseStream: false);
                break;
            default:
                throw new NotImplementedException("Base64 stream mode '" + mode + "' is not implemented.");
        }
    }

    /// <summary>
    /// The mode alone is not enough: a decoding stream over an unreadable base reports false as
    /// well.
    /// </summary>
    public override bool CanRead => mode == Base64StreamMode.Decode && baseStream.CanRead;

    public override bool CanWrite => mode == Base64StreamMode.Encode && baseStream.CanWrite;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException(nameof(Base64Stream));

    public override long Position
    {
        get => throw new NotSupportedException(nameof(Base64Stream));
        set => throw new NotSupportedException(nameof(Base64Stream));
    }

    public override int ReadByte() => Reader().ReadByte();

    public override int Read(byte[] buffer, int offset, int count) => Reader().Read(buffer, offset, count);

    public override void WriteByte(byte value) => Writer().Write(value);

    public override void Write(byte[] buffer, int offset, int count) => Writer().Write(buffer, offset, count);

    /// <summary>Flushes the encoder (a partial group in padded form), then the base stream.</summary>
    public override void Flush()
    {
        // With one byte pending, the encoder writes two characters and two pads, then moves the
        // base position back by four, so a mid-group flush needs a seekable base. When decoding,
        // the writer is null and only the base is flushed.
        writer?.Flush();
        baseStream.Flush();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException(nameof(Base64Stream));

    public override void SetLength(long value) => throw new NotSupportedException(nameof(Base64Stream));

    protected override void Dispose(bool disposing)
    {
        if (!isDisposed)
        {
            isDisposed = true;
            if (disposing)
            {
                reader?.Dispose();
                // Writes any partial group as the final padded characters, without stepping back.
                writer?.Dispose();
            }
        }

        base.Dispose(disposing);
    }

    private Base64Reader Reader() => reader ?? throw new NotSupportedException(nameof(Base64Stream));

    private Base64Writer Writer() => writer ?? throw new NotSupportedException(nameof(Base64Stream));
}
