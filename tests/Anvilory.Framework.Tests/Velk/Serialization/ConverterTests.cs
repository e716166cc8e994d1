/*
 * Checks the JSON form of colours and vectors in both directions. Write calls a converter's
 * WriteJson directly, while Read goes through JsonConvert with the converter in the settings, so
 * of the two only Read depends on CanConvert. The tests fix the member order on output and the
 * tolerance on input: a different order and extra members are accepted, a missing channel or
 * component is an error, and null gives the zero value.
 */
using Anvilory.Framework.Velk.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Velk.Serialization;

public sealed class ConverterTests
{
    /// <summary>
    /// Calling WriteJson directly lets the tests pass null and values of types that the converter
    /// does not claim.
    /// </summary>
    private static string Write(JsonConverter converter, object? value)
    {
        var text = new StringWriter();
        using (var writer = new JsonTextWriter(text))
        {
            converter.WriteJson(writer, value, JsonSerializer.CreateDefault());
        }

        return text.ToString();
    }

    private static T Read<T>(JsonConverter converter, string json)
    {
        var settings = new JsonSerializerSettings { Converters = [converter], ContractResolver = new ColorContractResolver() };
        return JsonConvert.DeserializeObject<T>(json, settings)!;
    }

    /// <summary>
    /// The 1.5 channel in the second row shows that a value above one is neither clamped nor
    /// rejected.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "{\"a\":1.0,\"r\":1.0,\"g\":0.5,\"b\":0.0}")]
    [InlineData(0.1f, 0.333f, 1.5f, 0f, "{\"a\":0.0,\"r\":0.1,\"g\":0.333,\"b\":1.5}")]
    public void ColourIsWrittenAlphaFirstAndReadBackWithAllFourChannels(float r, float g, float b, float a, string json)
    {
        var converter = new ColorConverter();
        var color = new Color(r, g, b, a);

        Assert.Equal(json, Write(converter, color));
        Assert.Equal(color, Read<Color>(converter, json));
        // The same channels in reverse order plus an unknown member; the invariant culture keeps
        // the decimal point, since a decimal comma would break the JSON.
        Assert.Equal(color, Read<Color>(converter, "{\"b\":" + b.ToString("R", System.Globalization.CultureInfo.InvariantCulture)
            + ",\"g\":" + g.ToString("R", System.Globalization.CultureInfo.InvariantCulture)
            + ",\"r\":" + r.ToString("R", System.Globalization.CultureInfo.InvariantCulture)
            + ",\"a\":" + a.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + ",\"extra\":1}"));
    }

    [Fact]
    public void Color32KeepsEveryByteThroughTheFractionForm()
    {
        var converter = new ColorConverter();
        for (int v = 0; v < 256; v++)
        {
            // Each channel takes a different function of v, so swapped channels would show: v = 1
            // gives 1, 254, 0 and 84.
            var color = new Color32((byte)v, (byte)(255 - v), (byte)(v / 2), (byte)(v ^ 0x55));
            Assert.Equal(color, Read<Color32>(converter, Write(converter, color)));
        }
    }

    [Fact]
    public void ColourNullMissingAndWrongValues()
    {
        var converter = new ColorConverter();

        Assert.Equal(new Color(0f, 0f, 0f, 0f), Read<Color>(converter, "null"));
        Assert.Equal(default, Read<Color32>(converter, "null"));
        Assert.Equal("null", Write(converter, null));
        Assert.Throws<JsonSerializationException>(() => Read<Color>(converter, "{\"r\":1,\"g\":1,\"b\":1}"));
        Assert.Throws<JsonSerializationException>(() => Read<Color>(converter, "{\"r\":1,\"g\":1,\"b\":1,\"a\":\"x\"}"));
        // A foreign type throws here, whereas VectorConverter writes null for one.
        Assert.Throws<InvalidCastException>(() => Write(converter, Vector3.One));
        Assert.True(converter.CanConvert(typeof(Color)) && converter.CanConvert(typeof(Color32)));
        Assert.False(converter.CanConvert(typeof(Vector4)));
    }

    [Fact]
    public void InstalledConverterWinsOverTheEngineColoursOwnForm()
    {
        JsonSerializerSettings settings = ColorConverter.Install(new JsonSerializerSettings());

        Assert.Equal("[{\"a\":0.5,\"r\":1.0,\"g\":0.0,\"b\":0.0}]", JsonConvert.SerializeObject(new[] { new Color(1f, 0f, 0f, 0.5f) }, settings));
        // The missing alpha is rejected, which shows that the converter also does the reading
        // under the installed settings.
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Color>("{\"r\":1,\"g\":0,\"b\":0}", settings));
    }

    [Fact]
    public void VectorsAreWrittenWithTheirOwnMembersAndReadStrictly()
    {
        var converter = new VectorConverter();

        Assert.Equal("{\"x\":1.0,\"y\":2.0}", Write(converter, new Vector2(1, 2)));
        Assert.Equal("{\"x\":1.0,\"y\":2.0,\"z\":3.0}", Write(converter, new Vector3(1, 2, 3)));
        Assert.Equal("{\"x\":1.0,\"y\":2.0,\"z\":3.0,\"w\":0.5}", Write(converter, new Vector4(1, 2, 3, 0.5f)));
        Assert.Equal("null", Write(converter, "not a vector"));

        Assert.Equal(new Vector3(1, 2, 3), Read<Vector3>(converter, "{\"z\":3,\"y\":2,\"x\":1,\"q\":9}"));
        Assert.Equal(Vector4.Zero, Read<Vector4>(converter, "null"));
        Assert.Throws<JsonSerializationException>(() => Read<Vector3>(converter, "{\"x\":1,\"y\":2}"));
    }

    [Fact]
    public void EnableFlagsDecideOnlyWhatIsClaimed()
    {
        // The first flag turns Vector2 off for CanConvert only; WriteJson still writes one when it
        // is called directly, as the last assertion shows.
        var converter = new VectorConverter(false, true, true);

        Assert.False(converter.CanConvert(typeof(Vector2)));
        Assert.True(converter.CanConvert(typeof(Vector3)) && converter.CanConvert(typeof(Vector4)));
        Assert.Equal("{\"x\":1.0,\"y\":2.0}", Write(converter, new Vector2(1, 2)));
    }
}
