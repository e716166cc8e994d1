using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Engine.Assets;

/// <summary>
/// Makes the asset reader ready on a worker thread while the main thread starts: it reads and writes one small document
/// and a value of each maths type first, so that the reader's and the writer's own first use is paid there, then builds
/// the JSON contracts of the program's data assets, so that the first reads of each asset find them made. The contracts
/// are cached by the shared reader and built the same way on either thread; when the main thread needs one first, it
/// builds it itself. Once per process.
/// </summary>
public static class AssetJsonWarmUp
{
    private const string ProgramAssemblyPrefix = "Anvilory";

    // A document of every kind of token, read and written as the assets are.
    private const string SmallDocument = "{\"a\":[1,2.5,\"x\",true,null,{\"b\":{}}]}";

    // A value of each maths type the asset reader has a converter of its own for.
    private static readonly object[] MathValues = [default(Color), default(Rect), Vector2.Zero, Vector3.Zero, Vector4.Zero, Quaternion.Identity];
    private static int started;

    /// <summary>Starts the warm-up unless it has already run in this process; returns at once.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        Assembly[] loaded = [.. AppDomain.CurrentDomain.GetAssemblies().Where(IsProgramAssembly)];
        var worker = new Thread(() => Run(loaded)) { IsBackground = true, Name = "Asset JSON warm-up" };
        worker.Start();
    }

    private static bool IsProgramAssembly(Assembly a) =>
        !a.IsDynamic && (a.GetName().Name ?? string.Empty).StartsWith(ProgramAssemblyPrefix, StringComparison.Ordinal);

    private static void Run(Assembly[] loaded)
    {
        AssetJson.Serialize(AssetJson.Deserialize<Dictionary<string, object>>(SmallDocument));
        foreach (object value in MathValues)
        {
            AssetJson.Deserialize(AssetJson.Serialize(value), value.GetType());
        }

        // The program's assemblies that the start has not needed yet are loaded here, off the main thread.
        Assembly[] assemblies = ProgramAssemblies(loaded);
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

    private static Assembly[] ProgramAssemblies(Assembly[] loaded)
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(loaded);
        while (pending.Count > 0)
        {
            Assembly assembly = pending.Pop();
            if (!found.TryAdd(assembly.GetName().Name ?? string.Empty, assembly))
            {
                continue;
            }

            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
            {
                if ((reference.Name ?? string.Empty).StartsWith(ProgramAssemblyPrefix, StringComparison.Ordinal) && !found.ContainsKey(reference.Name!))
                {
                    try
                    {
                        pending.Push(Assembly.Load(reference));
                    }
                    catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                    {
                        // Whatever cannot be loaded here is not read by the program either.
                    }
                }
            }
        }

        return [.. found.Values];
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
