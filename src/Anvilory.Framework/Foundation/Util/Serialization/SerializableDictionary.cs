using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>
/// A dictionary stored as parallel key and value lists. Operations act on the live map, built from the lists after the
/// data is read (a repeated key keeps its last value, unpaired items are dropped); run-time changes are never written back.
/// </summary>
[JsonObject]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>, ISerializationCallbackReceiver
    where TKey : notnull
{
    [SerializeField]
    private List<TKey> keysList = [];

    [SerializeField]
    private List<TValue> valuesList = [];

    private Dictionary<TKey, TValue> dictionary = [];

    public Dictionary<TKey, TValue>.KeyCollection Keys => dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => dictionary.Values;

    public int Count => dictionary.Count;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public TValue this[TKey key, TValue defaultValue] => dictionary.TryGetValue(key, out TValue? value) ? value : defaultValue;

    /// <summary>Sets the stored lists as editor data would; the live map is rebuilt from them.</summary>
    public void SetStoredLists(IEnumerable<TKey> keys, IEnumerable<TValue> values)
    {
        keysList = [.. keys];
        valuesList = [.. values];
        OnAfterDeserialize();
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public void Clear() => dictionary.Clear();

    public bool Remove(TKey key) => dictionary.Remove(key);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Leaves the stored lists as they are.</summary>
    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
        dictionary = [];
        keysList ??= [];
        valuesList ??= [];
        int count = Math.Min(keysList.Count, valuesList.Count);
        for (int i = 0; i < count; i++)
        {
            TKey key = keysList[i];
            if (key != null)
            {
                dictionary[key] = valuesList[i];
            }
        }
    }
}
