/*
 * Stores one named value in a field chosen by parameterType, so values of different kinds can
 * share one serializable shape. The type comes from the constructors or SetParameterType through
 * typeDict, and the Value property then uses it to pick the field for both reading and writing.
 * The type must therefore be set before Value is assigned.
 */
namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>A named value box of one <see cref="SerializedType"/>; only the field of that type is read and written.</summary>
public sealed class SerializedValue
{
    /// <summary>Exact value types to their kind; a type missing here is a key-not-found error.</summary>
    public static readonly IReadOnlyDictionary<Type, SerializedType> typeDict = new Dictionary<Type, SerializedType>
    {
        [typeof(bool)] = SerializedType.Boolean,
        [typeof(int)] = SerializedType.Integer,
        [typeof(float)] = SerializedType.Float,
        [typeof(string)] = SerializedType.String,
        [typeof(EngineObject)] = SerializedType.ObjectReference,
        [typeof(Vector2)] = SerializedType.Vector2,
        [typeof(Vector3)] = SerializedType.Vector3,
        [typeof(Enum)] = SerializedType.Integer,
    };

    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public EngineObject? objectValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    /// <summary>
    /// Stays 0 after the parameterless constructor, which matches no SerializedType member; until a
    /// type is set, Value reads as null and assignments to it are ignored.
    /// </summary>
    public SerializedType parameterType;
    public string? parameterName;

    public SerializedValue()
    {
    }

    public SerializedValue(object value, string name)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Looked up by the exact run-time type, without trying base types, and set before Value
        // because the setter switches on it.
        parameterType = typeDict[value.GetType()];
        parameterName = name;
        Value = value;
    }

    public SerializedValue(Type type, string name)
    {
        // Only the kind is chosen here, so Value starts at that field's default, such as 0 for int
        // or null for string.
        SetParameterType(type);
        parameterName = name;
    }

    public object? Value
    {
        get => parameterType switch
        {
            SerializedType.Boolean => boolValue,
            SerializedType.Integer => intValue,
            SerializedType.Float => floatValue,
            SerializedType.String => stringValue,
            SerializedType.ObjectReference => objectValue,
            SerializedType.Vector2 => vector2Value,
            SerializedType.Vector3 => vector3Value,
            _ => null,
        };

        set
        {
            switch (parameterType)
            {
                case SerializedType.Boolean:
                    // A direct unboxing cast: null or a value of another type throws, and the same
                    // holds for the float and vector cases.
                    boolValue = (bool)value!;
                    break;
                case SerializedType.Integer:
                    // Converts rather than unboxes, so null is stored as 0 and an enum member of
                    // value 3 is stored and read back as the int 3.
                    intValue = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case SerializedType.Float:
                    floatValue = (float)value!;
                    break;
                case SerializedType.String:
                    stringValue = (string?)value;
                    break;
                case SerializedType.ObjectReference:
                    objectValue = (EngineObject?)value;
                    break;
                case SerializedType.Vector2:
                    vector2Value = (Vector2)value!;
                    break;
                case SerializedType.Vector3:
                    vector3Value = (Vector3)value!;
                    break;
            }
        }
    }

    public void SetParameterType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // An unknown type throws before parameterType changes. The value fields are not cleared,
        // so switching the kind back exposes the value stored earlier.
        parameterType = typeDict[type];
    }
}
