/*
 * Checks BsonDataSerializer in its stream form and its base64 string form with one Sample model
 * that is serialized, read back and compared member by member in AssertSame. The expected bytes of
 * a tiny document pin down the format itself, and the last test covers input that cannot be
 * decoded.
 */
using Anvilory.Framework.Velk.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Velk.Serialization;

public sealed class BsonDataSerializerTests
{
    public sealed class Model
    {
        public string title = string.Empty;
        public int count;
        public double ratio;
        public DateTime stamp;
        public List<string> tags = [];
        public Dictionary<string, int> scores = [];
        public Color tint;
    }

    private static Model Sample() => new()
    {
        title = "заготовка",
        count = -3,
        ratio = 0.1,
        stamp = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc),
        tags = ["a", "b"],
        scores = new() { ["x"] = 1, ["y"] = 2 },
        tint = new Color(0.1f, 0.2f, 0.3f, 0.4f),
    };

    private static void AssertSame(Model expected, Model actual)
    {
        Assert.Equal(expected.title, actual.title);
        Assert.Equal(expected.count, actual.count);
        Assert.Equal(expected.ratio, actual.ratio);
        // BSON dates count whole milliseconds in UTC and the reader may hand them back as local
        // time, so the value is converted before comparing; the sample has no finer fraction that
        // could be lost.
        Assert.Equal(expected.stamp, actual.stamp.ToUniversalTime());
        Assert.Equal(expected.tags, actual.tags);
        Assert.Equal(expected.scores, actual.scores);
        Assert.Equal(expected.tint, actual.tint);
    }

    [Fact]
    public void StreamRoundTripKeepsEveryMemberAndClosesTheStreams()
    {
        var serializer = new BsonDataSerializer();
        var output = new MemoryStream();

        serializer.Serialize(output, Sample());
        Assert.False(output.CanWrite);
        // ToArray still works on a closed MemoryStream.
        byte[] bytes = output.ToArray();

        // A BSON document starts with its own little-endian length.
        Assert.Equal(bytes.Length, BitConverter.ToInt32(bytes, 0));

        var input = new MemoryStream(bytes);
        AssertSame(Sample(), (Model)serializer.Deserialize(input, typeof(Model))!);
        Assert.False(input.CanRead);
    }

    [Fact]
    public void StringFormIsPaddedBase64OfTheDocument()
    {
        var serializer = new BsonDataSerializer();

        string text = serializer.Serialize(new { n = "a" });

        // {"n": "a"}: length 14, string type 2, "n\0", string length 2, "a\0", terminator.
        Assert.Equal(Convert.ToBase64String([14, 0, 0, 0, 2, (byte)'n', 0, 2, 0, 0, 0, (byte)'a', 0, 0]), text);
        // 14 bytes are four groups of three plus two, which gives exactly one padding sign.
        Assert.EndsWith("=", text);
        AssertSame(Sample(), (Model)serializer.Deserialize(serializer.Serialize(Sample()), typeof(Model))!);
    }

    [Fact]
    public void BadInputFails()
    {
        var serializer = new BsonDataSerializer();

        Assert.Throws<FormatException>(() => serializer.Deserialize("not base64!", typeof(Model)));
        // The header announces 40 bytes but the stream ends after five, so reading runs out in the
        // middle of an element.
        Assert.ThrowsAny<JsonException>(() => serializer.Deserialize(new MemoryStream([40, 0, 0, 0, 0x10]), typeof(Model)));
    }
}
