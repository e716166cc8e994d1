using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>Settings asset "RequiredAbDataStorage": the A/B data classes, by assembly-qualified name, that the A/B service creates. Main thread.</summary>
public sealed class RequiredAbDataStorage : ScriptableSingleton<RequiredAbDataStorage>
{
    [SerializeField]
    private List<string> requiredAbDataClasses = [];

    public IReadOnlyList<string> RequiredAbDataClasses => requiredAbDataClasses;

    public void AddTestData(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string name = type.AssemblyQualifiedName!;
        if (!requiredAbDataClasses.Contains(name))
        {
            requiredAbDataClasses.Add(name);
        }
    }

    public void RemoveTestData(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        requiredAbDataClasses.Remove(type.AssemblyQualifiedName!);
    }

    /// <summary>The listed classes in list order; a name that no longer resolves to a class is logged and left out.</summary>
    public Type[] GetAllTestDataTypes()
    {
        var types = new List<Type>(requiredAbDataClasses.Count);
        foreach (string name in requiredAbDataClasses)
        {
            Type? type = string.IsNullOrEmpty(name) ? null : Type.GetType(name, throwOnError: false);
            if (type == null)
            {
                CustomDebug.LogError("RequiredAbDataStorage: no class " + name + ", its A/B data is not created");
                continue;
            }

            types.Add(type);
        }

        return [.. types];
    }
}
