/*
 * Indexes components by class in one static dictionary, so a lookup reads a single list.
 * RegisteredComponent adds itself in Awake and removes itself in OnDestroy.
 */
namespace Anvilory.Framework.Sound.Legacy.Registry;

/// <summary>The live registered components by class, in registration order. Cleared when the engine is reset. Main thread.</summary>
public static class RegisteredComponentController
{
    private static readonly Dictionary<Type, List<RegisteredComponent>> byType = [];

    /// <summary>A copy of the live components listed under T.</summary>
    public static T[] GetAllOfType<T>()
        where T : RegisteredComponent
    {
        // A class nothing was registered under has no list and yields an empty array.
        if (!byType.TryGetValue(typeof(T), out List<RegisteredComponent>? list))
        {
            return [];
        }

        var result = new List<T>(list.Count);
        foreach (RegisteredComponent component in list)
        {
            if (component.IsAlive())
            {
                result.Add((T)component);
            }
        }

        return [.. result];
    }

    public static int GetAllOfTypeCount<T>()
        where T : RegisteredComponent => GetAllOfType<T>().Length;

    internal static void Register(RegisteredComponent component, Type lastType)
    {
        // A SingleSoundObject with RegisteredComponent as last type is listed under
        // SingleSoundObject, SoundObject and RegisteredComponent, which is why the cast to T in
        // GetAllOfType holds.
        for (Type? type = component.GetType(); type != null; type = type.BaseType)
        {
            if (!byType.TryGetValue(type, out List<RegisteredComponent>? list))
            {
                list = [];
                byType[type] = list;
            }

            list.Add(component);
            if (type == lastType)
            {
                break;
            }
        }
    }

    internal static void Unregister(RegisteredComponent component)
    {
        // Visits every list, since the last type is not remembered; Remove does nothing where the
        // component is absent, and emptied lists stay for reuse.
        foreach (List<RegisteredComponent> list in byType.Values)
        {
            list.Remove(component);
        }
    }

    internal static void Reset() => byType.Clear();
}
