using Anvilory.Framework.Velk.Serialization;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>
/// Keeps one model as the serializer's text under one key of a key-value store (Base64 of the bytes for a serializer
/// that only offers streams). Read and write failures are logged at error level and give no model or false.
/// </summary>
public class KeyValueDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    public KeyValueDataSource(string key, IKeyValueStorage storage, ISerializer serializer)
        : this(null, key, storage, serializer)
    {
    }

    /// <exception cref="ArgumentNullException">The key is missing or blank, or the storage or serializer is missing.</exception>
    public KeyValueDataSource(string? identifier, string key, IKeyValueStorage storage, ISerializer serializer)
        : base(identifier)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            throw new ArgumentNullException(nameof(key));
        }

        Key = key;
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
    }

    public string Key { get; }

    public ISerializer Serializer { get; }

    public IKeyValueStorage Storage { get; }

    public override bool IsExists => Storage.ContainsKey(Key);

    /// <summary>The stored model as a new object, neither live nor linked; null when nothing is stored.</summary>
    public T? Peek()
    {
        T? model = DataSourceUtilities.ConvertToDataModel<T>(Load(Key));
        model?.OnAfterLoad();
        return model;
    }

    /// <summary>The model stored under the key, or null when absent or unreadable (logged).</summary>
    public object? Load(string key)
    {
        try
        {
            if (!Storage.TryGetValue(key, out string? text))
            {
                return null;
            }

            if (TryDeserializeAsString(Serializer, text, out object? data, typeof(T)) || TryDeserializeAsStream(Serializer, text, out data, typeof(T)))
            {
                return data;
            }

            Log.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
            return null;
        }
        catch (ArgumentNullException e)
        {
            Log.Error("Failed to get data. Key is null");
            Log.Exception(e);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("Failed to get data by key '" + key + "'");
            Log.Exception(e);
        }
        catch (Exception e)
        {
            Log.Error("Failed to deserialize object from data by key '" + key + "'. See below for details.");
            Log.Exception(e);
        }

        return null;
    }

    /// <summary>Removes the stored text; the live model stays in memory.</summary>
    public override void Delete() => Storage.Remove(Key);

    protected override object? LoadDataModel() => Load(Key);

    protected override bool SaveDataModel(T model)
    {
        try
        {
            if (!TrySerializeAsString(Serializer, out string? text, model) && !TrySerializeAsStream(Serializer, out text, model))
            {
                Log.Error("Unsupported serializer type: '" + Serializer.GetType().FullName);
                return false;
            }

            Storage[Key] = text!;
            Storage.Save();
            return true;
        }
        catch (ArgumentNullException e)
        {
            Log.Error("Failed to set data. Key is null.");
            Log.Exception(e);
        }
        catch (Exception e)
        {
            Log.Error("Failed to serialize object for key '" + Key + "'. See below for details.");
            Log.Exception(e);
        }

        return false;
    }
}
