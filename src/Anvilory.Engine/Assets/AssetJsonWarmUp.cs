using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Engine.Assets;

/// <summary>
/// Builds the JSON contracts of the program's data assets on a worker thread while the main thread starts, so that the
/// first reads of each asset find them made. The contracts are cached by the shared reader and built the same way on
/// either thread; when the main thread needs one first, it builds it itself. Once per process.
/// </summary>
public static class AssetJsonWarmUp
{
    private const string ProgramAssemblyPrefix = "Anvilory";
    private static int started;

    /// <summary>Starts the warm-up unless it has already run in this process; returns at once.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        Assembly[] assemblies = [.. AppDomain.CurrentDomain.GetAssemblies().Where(IsProgramAssembly)];
        var worker = new Thread(() => Run(assemblies)) { IsBackground = true, Name = "Asset JSON warm-up" };
        worker.Start();
    }

    private static bool IsProgramAssembly(Assembly a) =>
        !a.IsDynamic && (a.GetName().Name ?? string.Empty).StartsWith(ProgramAssemblyPrefix, StringComparison.Ordinal);

    private static void Run(Assembly[] assemblies)
    {
        IContractResolver resolver = AssetJson.Settings.ContractResolver!;
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                if (typeof(ScriptableAsset).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters)
                {
                    pending.Push(type);
                }
            }
        }

        // The assets' member types too: lists, dictionaries and nested records are read through contracts of their own.
        while (pending.Count > 0)
        {
            Type type = pending.Pop();
            if (!seen.Add(type) || type.ContainsGenericParameters)
            {
                continue;
            }

            JsonContract contract;
            try
            {
                contract = resolver.ResolveContract(type);
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or TypeLoadException or NotSupportedException)
            {
                // The reader reports such a type when an asset really uses it.
                continue;
            }

            switch (contract)
            {
                case JsonObjectContract obj:
                    foreach (JsonProperty property in obj.Properties)
                    {
                        if (property.PropertyType != null)
                        {
                            pending.Push(property.PropertyType);
                        }
                    }

                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }
}
