/*
 * Checks a Base64 writer, a Base64 reader and a stream that works in one direction chosen by its
 * mode, all over in-memory streams whose bytes are compared as ASCII text. The writer tests look
 * at the output between calls, because what matters is when each group of four characters appears
 * and whether a padded one is later replaced. The reader tests cover both the decoded bytes and
 * how far the input was consumed. The stream tests compare with Convert.ToBase64String and then
 * decode the same buffer again.
 */
using System.Text;
using Anvilory.Framework.Velk.Streams;

namespace Anvilory.Framework.Tests.Velk.Streams;

public sealed class Base64StreamTests
{
    /// <summary>
    /// Three bytes make four characters, so a group goes out only once it is full. For "abcd" the
    /// first three bytes give YWJj at once, while the "d" waits and becomes ZA== on disposal.
    /// </summary>
    [Theory]
    [InlineData("abc", "YWJj", "YWJj")]
    [InlineData("ab", "", "YWI=")]
    [InlineData("a", "", "YQ==")]
    [InlineData("abcd", "YWJj", "YWJjZA==")]
    public void FullGroupsAreWrittenAtOnceAndTheRestIsPaddedAtTheEnd(string text, string beforeDispose, string afterDispose)
    {
        var output = new MemoryStream();
        var writer = new Base64Writer(output, autoDisposeBaseStream: false);
        byte[] bytes = Encoding.ASCII.GetBytes(text);

        writer.Write(bytes, 0, bytes.Length);
        Assert.Equal(beforeDispose, Encoding.ASCII.GetString(output.ToArray()));
        writer.Dispose();
        // The second Dispose must add nothing, or the padded tail would appear twice.
        writer.Dispose();

        Assert.Equal(afterDispose, Encoding.ASCII.GetString(output.ToArray()));
        Assert.True(output.CanWrite);
    }

    [Fact]
    public void AFlushedPartialGroupIsOverwrittenByTheFullOne()
    {
        var output = new MemoryStream();
        var writer = new Base64Writer(output, autoDisposeBaseStream: true);
        writer.Write((byte)'a');
        // Flushing with one byte pending writes a padded group, yet that byte must stay pending so
        // that later bytes can still complete the group.
        writer.Flush();
        Assert.Equal("YQ==", Encoding.ASCII.GetString(output.ToArray()));

        writer.Write((byte)'b');
        writer.Write((byte)'c');

        // The full group takes the place of the four padded characters. Appending it instead would
        // leave YQ==YWJj, with padding in the middle of the text.
        Assert.Equal("YWJj", Encoding.ASCII.GetString(output.ToArray()));
        writer.Dispose();
        Assert.False(output.CanWrite);
    }

    [Fact]
    public void AWriterOnlyFlushedAtTheEndNeedsNoSeekableStream()
    {
        var inner = new MemoryStream();
        // The wrapper throws on Seek, Position and Length, so this passes only if a write followed
        // by Dispose touches none of them.
        var writer = new Base64Writer(new ForwardOnlyStream(inner), autoDisposeBaseStream: false);
        writer.Write("ab"u8.ToArray(), 0, 2);
        writer.Dispose();

        Assert.Equal("YWI=", Encoding.ASCII.GetString(inner.ToArray()));
    }

    [Theory]
    [InlineData("YWJj", "abc")]
    [InlineData("YWI=", "ab")]
    [InlineData("YQ==", "a")]
    [InlineData("", "")]
    public void DecodingGivesTheBytesThenTheEnd(string characters, string expected)
    {
        var reader = new Base64Reader(Characters(characters), autoDisposeBaseStream: false);
        var decoded = new List<byte>();
        int value;
        while ((value = reader.ReadByte()) >= 0)
        {
            decoded.Add((byte)value);
        }

        Assert.Equal(expected, Encoding.ASCII.GetString([.. decoded]));
        // Reading past the end keeps returning -1 rather than throwing.
        Assert.Equal(-1, reader.ReadByte());
    }

    /// <summary>
    /// The last number is how many characters were taken from the input: the space is the third
    /// character of "YW J" and the line break the fifth of its text. The reader therefore stops at
    /// the offending character without reading ahead.
    /// </summary>
    [Theory]
    [InlineData("YW J", typeof(FormatException), "Non-valid character in base64", 3)]
    [InlineData("YWJj\nYWJj", typeof(FormatException), "Non-valid character in base64", 5)]
    [InlineData("YWJ", typeof(EndOfStreamException), "Unexpected end of stream.", 3)]
    public void MalformedCharactersFailWithTheirMessages(string characters, Type error, string message, int consumed)
    {
        MemoryStream input = Characters(characters);
        var reader = new Base64Reader(input, autoDisposeBaseStream: false);
        var buffer = new byte[16];

        Exception failure = Assert.Throws(error, () => reader.Read(buffer, 0, buffer.Length));

        Assert.Equal(message, failure.Message);
        Assert.Equal(consumed, input.Position);
        // A read of zero bytes returns 0 even after the failure.
        Assert.Equal(0, reader.Read(buffer, 0, 0));
    }

    [Fact]
    public void TheStreamRoundTripsAnyLengthAsTheStandardEncodingDoes()
    {
        var random = new Random(7);
        // Lengths 0 to 39 cover every remainder modulo 3, and so both forms of padding as well as
        // none.
        for (int length = 0; length < 40; length++)
        {
            byte[] data = new byte[length];
            random.NextBytes(data);
            var encoded = new MemoryStream();
            using (var encoder = new Base64Stream(encoded, Base64StreamMode.Encode))
            {
                encoder.Write(data, 0, data.Length / 2);
                // The flush often falls inside a group. With length 5, two bytes are flushed as a
                // padded group, which the remaining three must overwrite for the result to match
                // the standard encoding.
                encoder.Flush();
                encoder.Write(data, data.Length / 2, data.Length - (data.Length / 2));
            }

            Assert.Equal(Convert.ToBase64String(data), Encoding.ASCII.GetString(encoded.ToArray()));

            // Rewinding works only because disposing the encoder left its base stream open.
            encoded.Position = 0;
            using var decoder = new Base64Stream(encoded, Base64StreamMode.Decode);
            var decoded = new MemoryStream();
            decoder.CopyTo(decoded);
            Assert.Equal(data, decoded.ToArray());
        }
    }

    [Fact]
    public void TheStreamIsOneWayAndNotSeekable()
    {
        var baseStream = new MemoryStream();
        var encoder = new Base64Stream(baseStream, Base64StreamMode.Encode);

        Assert.False(encoder.CanRead);
        Assert.True(encoder.CanWrite);
        Assert.False(encoder.CanSeek);
        Assert.Throws<NotSupportedException>(() => encoder.Position);
        Assert.Throws<NotSupportedException>(() => encoder.Length);
        Assert.Equal("Base64Stream", Assert.Throws<NotSupportedException>(() => encoder.ReadByte()).Message);

        var decoder = new Base64Stream(Characters("YQ=="), Base64StreamMode.Decode);
        Assert.True(decoder.CanRead);
        Assert.False(decoder.CanWrite);
        Assert.Equal("Base64Stream", Assert.Throws<NotSupportedException>(() => decoder.WriteByte(1)).Message);
        // A mode outside the enum is refused by the constructor, not at the first read or write.
        Assert.Throws<NotImplementedException>(() => new Base64Stream(baseStream, (Base64StreamMode)5));

        // The refused calls above must leave the encoder usable, and its disposal still writes the
        // padded tail.
        encoder.WriteByte((byte)'a');
        encoder.Dispose();
        Assert.Equal("YQ==", Encoding.ASCII.GetString(baseStream.ToArray()));
        Assert.True(baseStream.CanWrite);
    }

    private static MemoryStream Characters(string text) => new(Encoding.ASCII.GetBytes(text));

    private sealed class ForwardOnlyStream(Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }
}
