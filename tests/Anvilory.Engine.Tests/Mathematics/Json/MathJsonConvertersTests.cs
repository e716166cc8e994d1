/*
 * Checks reading and writing of colours, vectors, rotations, rectangles and bounds with
 * Newtonsoft.Json. Read and the round trip go through shared settings holding the math converters,
 * while the last test leaves them out to show which types convert by themselves. Holder supplies a
 * member of each type, so errors have a path to report and nullable and plain members can be
 * compared.
 */
using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Engine.Tests.Mathematics.Json;

public class MathJsonConvertersTests
{
    private static readonly JsonSerializerSettings Settings = new() { Converters = MathJsonConverters.All() };

    private sealed class Holder
    {
        public Color Tint;
        /// <summary>
        /// The nullable twin of Tint: null is accepted here but is an error for Tint.
        /// </summary>
        public Color? OptionalTint;
        public Color32 Bytes;
        public Vector2 Offset;
        public Vector3 Position;
        public Vector4 Params;
        public Quaternion Rotation = Quaternion.Identity;
        public Rect Area;
        public Bounds Box;
    }

    private static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings)!;

    /// <summary>
    /// Alpha defaults to 1 when it is left out, in objects, strings and arrays alike. Property
    /// names ignore case, and the hex pair 80 is 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("{\"r\":1,\"g\":0.5,\"b\":0}", 1f, 0.5f, 0f, 1f)]
    [InlineData("{\"R\":0.2,\"g\":0.4,\"b\":0.6,\"a\":0.8}", 0.2f, 0.4f, 0.6f, 0.8f)]
    [InlineData("\"#FF000080\"", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("\"#00FF00\"", 0f, 1f, 0f, 1f)]
    [InlineData("[0.1,0.2,0.3]", 0.1f, 0.2f, 0.3f, 1f)]
    public void ColorReadsObjectsStringsAndArrays(string json, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Read<Color>(json));
    }

    /// <summary>
    /// Covers bad hex, text in place of a number, a wrong token type, too many elements, and null
    /// for a type that can't hold it.
    /// </summary>
    [Theory]
    [InlineData("\"#XYZ\"")]
    [InlineData("{\"r\":\"high\"}")]
    [InlineData("true")]
    [InlineData("[1,2,3,4,5]")]
    [InlineData("null")]
    public void BadColoursFailWithThePath(string json)
    {
        // The value is wrapped in a Holder so that the message has a member name to mention.
        var e = Assert.Throws<JsonSerializationException>(() => Read<Holder>("{\"Tint\":" + json + "}"));
        Assert.Contains("Tint", e.Message);
    }

    [Fact]
    public void Color32ReadsBytesAndRejectsOutOfRange()
    {
        Assert.Equal(new Color32(10, 20, 30, 255), Read<Color32>("{\"r\":10,\"g\":20,\"b\":30}"));
        Assert.Equal(new Color32(0x11, 0x22, 0x33, 0x44), Read<Color32>("\"#11223344\""));
        // 256 doesn't fit a byte and must fail rather than wrap to 0.
        Assert.Throws<JsonSerializationException>(() => Read<Color32>("{\"r\":256}"));
    }

    [Fact]
    public void EverythingRoundTrips()
    {
        var original = new Holder
        {
            Tint = new Color(0.1f, 0.2f, 0.3f, 0.4f),
            OptionalTint = Color.Magenta,
            Bytes = new Color32(1, 2, 3, 4),
            Offset = new Vector2(-1f, 2.5f),
            Position = new Vector3(1f, 2f, 3f),
            Params = new Vector4(4f, 3f, 2f, 1f),
            Rotation = Quat.Euler(10f, 20f, 30f),
            Area = new Rect(1f, 2f, 3f, 4f),
            Box = new Bounds(new Vector3(1f, 1f, 1f), new Vector3(4f, 2f, 6f)),
        };

        string json = JsonConvert.SerializeObject(original, Settings);
        Assert.Contains("\"Position\":{\"x\":1.0,\"y\":2.0,\"z\":3.0}", json);
        Assert.Contains("\"Area\":{\"x\":1.0,\"y\":2.0,\"width\":3.0,\"height\":4.0}", json);
        // Bounds are stored as centre and extents, so the size (4, 2, 6) appears halved as (2, 1,
        // 3). Reading has to double it again.
        Assert.Contains("\"Box\":{\"center\":{\"x\":1.0,\"y\":1.0,\"z\":1.0},\"extents\":{\"x\":2.0,\"y\":1.0,\"z\":3.0}}", json);

        Holder back = Read<Holder>(json);
        // These comparisons are exact, so the written numbers need enough digits to restore the
        // same floats.
        Assert.Equal(original.Tint, back.Tint);
        Assert.Equal(original.OptionalTint, back.OptionalTint);
        Assert.Equal(original.Bytes, back.Bytes);
        Assert.Equal(original.Offset, back.Offset);
        Assert.Equal(original.Position, back.Position);
        Assert.Equal(original.Params, back.Params);
        Assert.Equal(original.Rotation, back.Rotation);
        Assert.Equal(original.Area, back.Area);
        Assert.Equal(original.Box, back.Box);
    }

    [Fact]
    public void MissingComponentsTakeTheirDefaults()
    {
        // Missing parts are filled per type: vectors with 0, also when an array is too short, but
        // an empty rotation becomes the identity, which needs w = 1.
        Holder h = Read<Holder>("{\"OptionalTint\":null,\"Position\":{\"y\":5},\"Rotation\":{},\"Offset\":[3]}");
        Assert.Null(h.OptionalTint);
        Assert.Equal(new Vector3(0f, 5f, 0f), h.Position);
        Assert.Equal(Quaternion.Identity, h.Rotation);
        Assert.Equal(new Vector2(3f, 0f), h.Offset);
    }

    [Fact]
    public void ColourTypesConvertWithoutRegisteredConverters()
    {
        // No settings are passed from here on, so the shared converters play no part.
        Assert.Equal(Color.Red, JsonConvert.DeserializeObject<Color>("\"#FF0000\""));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), JsonConvert.DeserializeObject<Color?>("{\"b\":1}"));
        // Only the four defining values are written; derived members in the output would break
        // this exact match.
        Assert.Equal("{\"x\":0.0,\"y\":0.0,\"width\":1.0,\"height\":1.0}", JsonConvert.SerializeObject(new Rect(0f, 0f, 1f, 1f)));
    }
}
