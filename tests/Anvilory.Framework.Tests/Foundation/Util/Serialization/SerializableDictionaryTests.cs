/*
 * Checks the pieces that carry values through serialization: a dictionary stored as two parallel
 * lists, a field-by-field comparison of components, and boxes that remember the type of their
 * value. The dictionary has two states, the stored lists and the live pairs, and several tests
 * turn on which of them an operation touches. A headless host runs for each test because
 * components and asset JSON are used.
 */
using Anvilory.Framework.Foundation.Util.Inspector;
using Anvilory.Framework.Foundation.Util.Serialization;

namespace Anvilory.Framework.Tests.Foundation.Util.Serialization;

public sealed class SerializableDictionaryTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RepeatedKeysKeepTheLastValueAndUnpairedItemsAreDropped()
    {
        var extraValue = new SerializableDictionary<string, int>();
        // Pairs are applied in order: a is 1, b is 2, then a is overwritten with 3. The fourth
        // value has no key and is dropped.
        extraValue.SetStoredLists(["a", "b", "a"], [1, 2, 3, 4]);
        Assert.Equal(3, extraValue["a"]);
        Assert.Equal(2, extraValue["b"]);
        Assert.Equal(2, extraValue.Count);

        var extraKey = new SerializableDictionary<string, int>();
        extraKey.SetStoredLists(["x", "y", "z"], [1, 2]);
        Assert.Equal(2, extraKey.Count);
        Assert.False(extraKey.ContainsKey("z"));
        // The second index argument is returned for a missing key, where the plain indexer throws.
        Assert.Equal(-1, extraKey["z", -1]);
        Assert.Throws<KeyNotFoundException>(() => extraKey["z"]);
        // Add refuses a key already present, unlike the stored lists, where the later value wins.
        Assert.Throws<ArgumentException>(() => extraKey.Add("x", 5));
    }

    [Fact]
    public void ACopyHoldsTheStoredPairsOnly()
    {
        var go = new GameObject("Registry");
        Holder holder = go.AddComponent<Holder>();
        holder.items.SetStoredLists(["menu"], [1]);
        // Add changes the live pairs but not the stored lists, and Instantiate copies only the
        // latter, so the copy lacks this entry.
        holder.items.Add("added", 2);

        Holder copy = EngineObject.Instantiate(holder);

        Assert.Equal(1, copy.items["menu"]);
        Assert.False(copy.items.ContainsKey("added"));
        Assert.True(holder.items.ContainsKey("added"));
    }

    [Fact]
    public void ReadsFromAssetJsonAsTwoLists()
    {
        var read = AssetJson.Deserialize<SerializableDictionary<string, float>>("""{ "keysList": ["k", "j"], "valuesList": [0.5, 2] }""")!;

        Assert.Equal(0.5f, read["k"]);
        Assert.Equal(2f, read["j"]);
    }

    [Fact]
    public void DiffFieldsReportsOnlyMarkedFieldsWhoseJsonDiffers()
    {
        Holder original = new GameObject("A").AddComponent<Holder>();
        Holder same = new GameObject("B").AddComponent<Holder>();
        Assert.Empty(SerializeUtility.DiffFields(original, same, typeof(OverrideAttribute)));

        same.speed = 2.5f;
        // This field differs too but has no Override attribute, so the diff must leave it out.
        same.unmarked = 9;
        List<SerializedField> diff = SerializeUtility.DiffFields(original, same, typeof(OverrideAttribute));
        SerializedField changed = Assert.Single(diff);
        Assert.Equal("speed", changed.field);

        // The diff holds the value from the second object, 2.5, and ApplyValue writes it to the
        // component passed in.
        changed.ApplyValue(original);
        Assert.Equal(2.5f, original.speed);
        Assert.Empty(SerializeUtility.FindFields(original, null));
    }

    [Fact]
    public void ValueBoxesKeepTheirKind()
    {
        var number = new SerializedValue(7, "count");
        Assert.Equal(SerializedType.Integer, number.parameterType);
        Assert.Equal(7, number.Value);

        var vector = new SerializedValue(new Vector3(1f, 2f, 3f), "at");
        Assert.Equal(new Vector3(1f, 2f, 3f), vector.Value);

        // An enum has no matching SerializedType, so the constructor throws.
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue(DayOfWeek.Monday, "day"));

        var json = new JSONSerializedValue { Value = new Vector2(4f, 5f) };
        // Only the JSON text and the type are carried over; OnAfterDeserialize has to rebuild
        // Value from them.
        var stored = new JSONSerializedValue { json = json.json, type = json.type };
        stored.OnAfterDeserialize();
        Assert.Equal(new Vector2(4f, 5f), stored.Value);
    }

    public sealed class Holder : Behaviour
    {
        public SerializableDictionary<string, int> items = new();

        [Override]
        public float speed = 1f;

        public int unmarked;
    }
}
