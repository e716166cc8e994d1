using System.Collections.Concurrent;
using System.Reflection;

namespace Anvilory.Engine.Objects;

/// <summary>
/// Which fields of a type are stored (copied by Instantiate, read from asset JSON): public instance fields not marked
/// [NonSerialized], and non-public ones marked [SerializeField]; readonly fields, delegates and engine base-class state are not.
/// </summary>
public static class StoredFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> propertyCache = new();

    /// <summary>The stored fields of a type and its bases (up to the engine's object bases), base fields first.</summary>
    public static FieldInfo[] Of(Type type) => cache.GetOrAdd(type, Collect);

    /// <summary>Properties stored by name in asset JSON (marked [JsonProperty], readable and writable); copied by Instantiate too.</summary>
    public static PropertyInfo[] PropertiesOf(Type type) => propertyCache.GetOrAdd(type, t => t
        .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.IsDefined(typeof(Newtonsoft.Json.JsonPropertyAttribute), true))
        .ToArray());

    public static bool IsStored(FieldInfo f)
    {
        if (f.IsStatic || f.IsInitOnly || f.IsLiteral || typeof(Delegate).IsAssignableFrom(f.FieldType))
        {
            return false;
        }

        if (f.IsDefined(typeof(NonSerializedAttribute), false))
        {
            return false;
        }

        return f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false);
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t != null && !IsEngineBase(t); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        var result = new List<FieldInfo>();
        foreach (Type t in chain)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsStored(f))
                {
                    result.Add(f);
                }
            }
        }

        return result.ToArray();
    }

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform) || t == typeof(GameObject);
}
