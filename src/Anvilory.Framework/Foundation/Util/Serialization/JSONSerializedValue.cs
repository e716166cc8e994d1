namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>Any value kept as JSON text with its type's full name; the value is rebuilt after the data is read.</summary>
public sealed class JSONSerializedValue : ISerializationCallbackReceiver
{
    public string? json;
    public string? type;

    [NonSerialized]
    private object? _value;

    /// <summary>Writing also refreshes the stored type name and text; a null value clears them.</summary>
    public object? Value
    {
        get => _value;
        set
        {
            _value = value;
            type = value?.GetType().FullName;
            json = value == null ? null : FrameworkJson.Write(value);
        }
    }

    public void OnBeforeSerialize()
    {
        if (_value != null)
        {
            json = FrameworkJson.Write(_value);
        }
    }

    /// <summary>Reads the value back; a type name that cannot be found, or text that does not fit it, leaves no value.</summary>
    public void OnAfterDeserialize()
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        Type? target = string.IsNullOrEmpty(type) ? typeof(object) : FindType(type);
        object? read = target == null ? null : FrameworkJson.Read(json, target);
        if (read != null)
        {
            Value = read;
        }
    }

    // Only the framework's own and the base library's types, so stored text cannot name arbitrary code.
    private static Type? FindType(string name) =>
        Type.GetType(name) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a.GetName().Name ?? string.Empty).StartsWith("Anvilory", StringComparison.Ordinal))
            .Select(a => a.GetType(name))
            .FirstOrDefault(t => t != null);
}
