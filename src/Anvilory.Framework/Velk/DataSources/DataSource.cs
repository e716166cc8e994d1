using System.Text;
using Anvilory.Framework.Velk.Serialization;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>
/// Base of the concrete sources: keeps the one live model of type T and leaves the stored form to the derived class.
/// Main thread only; no locks.
/// </summary>
public abstract class DataSource<T> : IDataSource<T>
    where T : DataModel, new()
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>An empty or missing identifier takes T's simple name.</summary>
    protected DataSource(string? identifier)
    {
        Identifier = string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;
    }

    public string Identifier { get; }

    /// <summary>The live model; null until loaded and again after <see cref="Close"/>.</summary>
    public T? DataModel { get; private set; }

    DataModel? IDataSource.DataModel => DataModel;

    public Type DataModelType => typeof(T);

    public bool IsLoaded => DataModel != null;

    public abstract bool IsExists { get; }

    /// <exception cref="InvalidCastException">The stored object is not a T; not caught.</exception>
    public void Load()
    {
        if (DataModel != null)
        {
            return;
        }

        T model = DataSourceUtilities.ConvertToDataModel<T>(LoadDataModel()) ?? new T();
        model.OnAfterLoad();
        model.DataSource = this;
        DataModel = model;
    }

    public bool Save()
    {
        T? model = DataModel;
        if (model == null)
        {
            return false;
        }

        model.OnBeforeSave();
        return SaveDataModel(model);
    }

    /// <summary>The dropped model keeps its link to this source.</summary>
    public void Close(bool save)
    {
        if (DataModel == null)
        {
            return;
        }

        if (save)
        {
            Save();
        }

        DataModel = null;
    }

    public abstract void Delete();

    /// <summary>The stored model as an untyped object, or null when nothing is stored or it could not be read.</summary>
    protected abstract object? LoadDataModel();

    protected abstract bool SaveDataModel(T model);

    /// <summary>Writes straight into the stream, which the serializer closes; false when it has no stream form.</summary>
    public static bool TrySerializeAsStream(ISerializer serializer, Stream stream, object? data)
    {
        if (serializer is not IStreamSerializer streamSerializer)
        {
            return false;
        }

        streamSerializer.Serialize(stream, data);
        return true;
    }

    /// <summary>Writes the serializer's text through a UTF-8 writer without a byte-order mark, then closes the stream; false when it has no text form.</summary>
    public static bool TrySerializeAsString(ISerializer serializer, Stream stream, object? data)
    {
        if (serializer is not IStringSerializer stringSerializer)
        {
            return false;
        }

        string text = stringSerializer.Serialize(data);
        using var writer = new StreamWriter(stream, utf8);
        writer.Write(text);
        return true;
    }

    /// <summary>Text is the Base64 of the serialized bytes.</summary>
    public static bool TrySerializeAsStream(ISerializer serializer, out string? text, object? data)
    {
        text = null;
        if (serializer is not IStreamSerializer streamSerializer)
        {
            return false;
        }

        var buffer = new MemoryStream();
        streamSerializer.Serialize(buffer, data);
        text = Convert.ToBase64String(buffer.ToArray());
        return true;
    }

    public static bool TrySerializeAsString(ISerializer serializer, out string? text, object? data)
    {
        text = null;
        if (serializer is not IStringSerializer stringSerializer)
        {
            return false;
        }

        text = stringSerializer.Serialize(data);
        return true;
    }

    public static bool TryDeserializeAsStream(ISerializer serializer, Stream stream, out object? data, Type type)
    {
        data = null;
        if (serializer is not IStreamSerializer streamSerializer)
        {
            return false;
        }

        data = streamSerializer.Deserialize(stream, type);
        return true;
    }

    /// <summary>Reads the whole stream as text (UTF-8 unless a byte-order mark says otherwise), closes it, then deserializes.</summary>
    public static bool TryDeserializeAsString(ISerializer serializer, Stream stream, out object? data, Type type)
    {
        data = null;
        if (serializer is not IStringSerializer stringSerializer)
        {
            return false;
        }

        string text;
        using (var reader = new StreamReader(stream, utf8, detectEncodingFromByteOrderMarks: true))
        {
            text = reader.ReadToEnd();
        }

        data = stringSerializer.Deserialize(text, type);
        return true;
    }

    /// <summary>Base64-decodes the text and reads the bytes.</summary>
    public static bool TryDeserializeAsStream(ISerializer serializer, string text, out object? data, Type type)
    {
        data = null;
        if (serializer is not IStreamSerializer streamSerializer)
        {
            return false;
        }

        data = streamSerializer.Deserialize(new MemoryStream(Convert.FromBase64String(text), writable: false), type);
        return true;
    }

    public static bool TryDeserializeAsString(ISerializer serializer, string text, out object? data, Type type)
    {
        data = null;
        if (serializer is not IStringSerializer stringSerializer)
        {
            return false;
        }

        data = stringSerializer.Deserialize(text, type);
        return true;
    }
}
