/*
 * Checks that each kind of JSON settings writes colours in its own text form and reads them back.
 * Forms pairs a kind with the exact string expected for a Swatch, and the tests compare whole
 * strings, so property order and number format count as well as values.
 */
using Anvilory.Engine.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Engine.Tests.Serialization;

public class JsonSettingsTests
{
    private const string ChannelForm =
        "{\"Tint\":{\"r\":1.0,\"g\":0.5,\"b\":0.0,\"a\":0.25},\"Bytes\":{\"r\":51,\"g\":102,\"b\":255,\"a\":204},\"OptionalBytes\":{\"r\":0,\"g\":153,\"b\":51,\"a\":255}}";

    /// <summary>
    /// Alpha comes first here, and byte colours are written as fractions of 255: 51 becomes 0.2,
    /// 102 becomes 0.4 and 204 becomes 0.8.
    /// </summary>
    private const string FractionForm =
        "{\"Tint\":{\"a\":0.25,\"r\":1.0,\"g\":0.5,\"b\":0.0},\"Bytes\":{\"a\":0.8,\"r\":0.2,\"g\":0.4,\"b\":1.0},\"OptionalBytes\":{\"a\":1.0,\"r\":0.0,\"g\":0.6,\"b\":0.2}}";

    public static TheoryData<JsonSettingsKind, string> Forms => new()
    {
        { JsonSettingsKind.Assets, ChannelForm },
        { JsonSettingsKind.StoredValues, ChannelForm },
        { JsonSettingsKind.Replacing, ChannelForm },
        { JsonSettingsKind.Models, FractionForm },
        { JsonSettingsKind.FractionColours, FractionForm },
    };

    /// <summary>
    /// Field order sets the property order in the expected strings. The byte values are multiples
    /// of 51, so their fractions have one decimal, and the nullable field covers Color32? too.
    /// </summary>
    private sealed class Swatch
    {
        public Color Tint = new(1f, 0.5f, 0f, 0.25f);
        public Color32 Bytes = new(51, 102, 255, 204);
        public Color32? OptionalBytes = new Color32(0, 153, 51, 255);
    }

    // Both colour forms live in one process; each kind must keep its own, and read back what it wrote.
    [Theory]
    [MemberData(nameof(Forms))]
    public void EachKindWritesItsColourFormAndReadsItBack(JsonSettingsKind kind, string expected)
    {
        JsonSerializerSettings settings = JsonSettings.Shared(kind);
        var original = new Swatch();

        string json = JsonConvert.SerializeObject(original, settings);
        Swatch back = JsonConvert.DeserializeObject<Swatch>(json, settings)!;

        Assert.Equal(expected, json);
        Assert.Equal(original.Tint, back.Tint);
        Assert.Equal(original.Bytes, back.Bytes);
        Assert.Equal(original.OptionalBytes, back.OptionalBytes);
    }

    [Fact]
    public void ChangingCreatedSettingsLeavesTheSharedOnesAlone()
    {
        JsonSerializerSettings created = JsonSettings.Create(JsonSettingsKind.Models);
        // Without converters or a resolver, the created settings write the channel form. The
        // shared Models settings must go on writing fractions, which they could not if both used
        // one converter list.
        created.Converters.Clear();
        created.ContractResolver = null;

        Assert.Equal(ChannelForm, JsonConvert.SerializeObject(new Swatch(), created));
        Assert.Equal(FractionForm, JsonConvert.SerializeObject(new Swatch(), JsonSettings.Models));
    }
}
