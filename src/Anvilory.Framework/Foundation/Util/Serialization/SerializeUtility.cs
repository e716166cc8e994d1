using System.Reflection;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>Field lookup over a type and its bases, and the fields of two objects whose JSON differs.</summary>
public static class SerializeUtility
{
    /// <summary>Instance fields of any visibility.</summary>
    public const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static FieldInfo? GetDeepField(Type? type, string name, BindingFlags flags)
    {
        for (Type? t = type; t != null; t = t.BaseType)
        {
            FieldInfo? found = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The type's fields, then each base type's, in declaration order, without fields marked not serialized.</summary>
    public static List<FieldInfo> GetDeepFields(Type? type, BindingFlags flags)
    {
        var result = new List<FieldInfo>();
        for (Type? t = type; t != null; t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    result.Add(f);
                }
            }
        }

        return result;
    }

    /// <summary>Name to current value of every field carrying the attribute (inherited marks count); a name met twice throws.</summary>
    public static Dictionary<string, object?> FindFields(EngineObject obj, Type? attribute)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var result = new Dictionary<string, object?>();
        if (attribute == null)
        {
            return result;
        }

        foreach (FieldInfo f in GetDeepFields(obj.GetType(), InstanceFields))
        {
            if (f.IsDefined(attribute, true))
            {
                result.Add(f.Name, f.GetValue(obj));
            }
        }

        return result;
    }

    /// <summary>The marked fields of <paramref name="instance"/> whose JSON differs from the same field of <paramref name="original"/>.</summary>
    public static List<SerializedField> DiffFields(EngineObject original, EngineObject instance, Type? attribute)
    {
        Dictionary<string, object?> before = FindFields(original, attribute);
        var result = new List<SerializedField>();
        foreach ((string name, object? value) in FindFields(instance, attribute))
        {
            if (!before.TryGetValue(name, out object? old))
            {
                continue;
            }

            string text = FrameworkJson.Write(value);
            if (text != FrameworkJson.Write(old))
            {
                result.Add(new SerializedField { field = name, jsonValue = text });
                CustomDebug.Log(name + " : " + (value?.ToString() ?? string.Empty));
            }
        }

        return result;
    }
}
