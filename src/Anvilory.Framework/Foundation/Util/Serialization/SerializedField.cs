namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>A field name with its value as JSON text, applied to an object by reflection.</summary>
public sealed class SerializedField
{
    public string? field;
    public string? jsonValue;

    /// <summary>Writes the value into the named field (searched on the type and its bases) when the text reads as that field's type.</summary>
    public void ApplyValue(object? obj)
    {
        if (obj == null || field == null || jsonValue == null)
        {
            return;
        }

        System.Reflection.FieldInfo? info = SerializeUtility.GetDeepField(obj.GetType(), field, SerializeUtility.InstanceFields);
        if (info == null)
        {
            return;
        }

        object? value = FrameworkJson.Read(jsonValue, info.FieldType);
        if (value != null && info.FieldType.IsInstanceOfType(value))
        {
            info.SetValue(obj, value);
        }
    }
}
