/*
 * Checks JsonDataSerializer: how names are matched when filling an existing object, the text it
 * writes, and its handling of streams and settings. Blade and Edge carry distinctive default
 * values, so an assertion can tell a member that was read from one that was left alone or rebuilt.
 * Strings and streams are round-tripped through the same serializer, and it closes the stream even
 * when parsing fails.
 */
using System.Text;
using Anvilory.Framework.Velk.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Velk.Serialization;

public sealed class JsonDataSerializerTests
{
    public enum Grade
    {
        Rough = 0,
        Keen = 1,
        Mirror = 2,
    }

    public sealed class Edge
    {
        public int passes = 7;
        public float angle = 15f;
    }

    public sealed class Blade
    {
        /// <summary>
        /// Two members that differ only in case: the key "Name" must fill the first and leave the
        /// second at its default.
        /// </summary>
        public string Name = "default";
        public string name = "default";
        public float sharpness;
        public Grade grade;
        public Grade second;
        public List<int> marks = [1, 2, 3];
        /// <summary>
        /// 99 differs from Edge's own defaults of 7 and 15, so a reused object can be told from a
        /// new one.
        /// </summary>
        public Edge edge = new() { passes = 99, angle = 99f };
        public Color tint = Color.White;
        public Color32 glow = new(1, 2, 3, 4);
        public int untouched = 42;
    }

    [Fact]
    public void PopulateMatchesExactlyThenIgnoringCaseAndReplacesHeldObjects()
    {
        var blade = new Blade();
        const string json = """
            {"Name":"exact","SHARPNESS":0.75,"grade":2,"Second":"Keen","marks":[9],"edge":{"angle":30.5},"unknown":true,
             "tint":{"r":0.25,"g":0.5,"b":0.75,"a":1}}
            """;

        new JsonDataSerializer().CreateDefaultSerializer().Populate(new JsonTextReader(new StringReader(json)), blade);

        Assert.Equal("exact", blade.Name);
        Assert.Equal("default", blade.name);
        Assert.Equal(0.75f, blade.sharpness);
        // Enums are read from a number (2) and from a name (Keen), the latter under a key that
        // matches only when case is ignored.
        Assert.Equal(Grade.Mirror, blade.grade);
        Assert.Equal(Grade.Keen, blade.second);
        // The list is replaced; Json.NET on its own defaults would append and give 1, 2, 3, 9.
        Assert.Equal([9], blade.marks);

        // A held object is rebuilt, so members the JSON leaves out take the new object's defaults.
        Assert.Equal(7, blade.edge.passes);
        Assert.Equal(30.5f, blade.edge.angle);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), blade.tint);
        Assert.Equal(42, blade.untouched);
    }

    [Fact]
    public void StringFormIsCompactWithColoursInConverterFormAndFloatsInShortRoundTripForm()
    {
        var serializer = new JsonDataSerializer();
        var blade = new Blade { sharpness = 0.1f, tint = new Color(1f, 0.5f, 0f, 1f), glow = new Color32(255, 0, 51, 255) };

        string json = serializer.Serialize(blade);

        Assert.DoesNotContain(" ", json);
        Assert.Contains("\"sharpness\":0.1,", json);
        Assert.Contains("\"tint\":{\"a\":1.0,\"r\":1.0,\"g\":0.5,\"b\":0.0}", json);
        // Bytes are written as fractions of 255, so 51 becomes 0.2.
        Assert.Contains("\"glow\":{\"a\":1.0,\"r\":1.0,\"g\":0.0,\"b\":0.2}", json);
        Assert.Contains("\"grade\":0", json);

        var back = (Blade)serializer.Deserialize(json, typeof(Blade))!;
        Assert.Equal(blade.sharpness, back.sharpness);
        Assert.Equal(blade.tint, back.tint);
        Assert.Equal(blade.glow, back.glow);
    }

    [Fact]
    public void StreamFormIsUtf8WithoutMarkAndClosesTheStream()
    {
        var serializer = new JsonDataSerializer();
        var stream = new MemoryStream();

        serializer.Serialize(stream, new Blade { Name = "клинок" });

        Assert.False(stream.CanWrite);
        byte[] bytes = stream.ToArray();
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Contains("клинок", Encoding.UTF8.GetString(bytes));

        // Reading must accept the mark that writing omits.
        var input = new MemoryStream(Encoding.UTF8.GetPreamble().Concat(bytes).ToArray());
        var back = (Blade)serializer.Deserialize(input, typeof(Blade))!;
        Assert.Equal("клинок", back.Name);
        Assert.False(input.CanRead);
    }

    [Fact]
    public void MalformedTextFailsAndStillClosesTheStream()
    {
        var input = new MemoryStream(Encoding.UTF8.GetBytes("{\"grade\":"));

        Assert.ThrowsAny<JsonException>(() => new JsonDataSerializer().Deserialize(input, typeof(Blade)));
        Assert.False(input.CanRead);
    }

    [Fact]
    public void GivenSettingsAreUsedAndNullFallsBackToTheDefaults()
    {
        var indented = new JsonDataSerializer(new JsonSerializerSettings { Formatting = Formatting.Indented });
        var fallback = new JsonDataSerializer(null);

        Assert.Contains("\n", indented.Serialize(new Edge()));
        // The alpha-first form shows that null settings still bring in the colour converter.
        Assert.Contains("\"tint\":{\"a\"", fallback.Serialize(new Blade()));
    }
}
