/*
 * Keeps one set of static fields per closed type T, so state for one component type never mixes
 * with another's. InternalAwake and InternalDestroy keep the live count and the registered
 * instance, while GetSingleton returns that instance or builds one under a shared root object.
 * Once the count falls back to 0, GetSingleton creates nothing more until Reset runs through the
 * registry.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>
/// Per-component-type singleton state: the registered instance, the count of live instances and whether auto-creation
/// has closed for good (the count fell back to 0). Main thread.
/// </summary>
internal static class EngineSingleton<T>
    where T : Behaviour
{
    private const string autocreateRooName = "AutoSingletons";

    private static readonly Type typeT = typeof(T);
    private static T? instanceT;
    private static int globalInstanceCount;
    private static bool destroySingletonCalled;
    private static Transform? autoCreateRoot;

    static EngineSingleton()
    {
        // Runs once per T, on first use of that type's state, so the registry only knows the types
        // that were touched.
        EngineSingletonRegistry.Track(Reset);
    }

    /// <summary>The object all auto-created singletons hang under; found by name, else made and kept across scene loads.</summary>
    public static Transform AutocreateRoot
    {
        get
        {
            // The cache is per T, but the lookup by name lets different component types share one
            // root.
            if (autoCreateRoot == null)
            {
                GameObject? root = GameObject.Find(autocreateRooName);
                if (root == null)
                {
                    root = new GameObject(autocreateRooName);
                    EngineObject.DontDestroyOnLoad(root);
                }

                autoCreateRoot = root.Transform;
            }

            return autoCreateRoot;
        }
    }

    public static T? GetSingleton(bool autoCreate)
    {
        if (instanceT.IsAlive())
        {
            return instanceT;
        }

        T? result = null;
        if (autoCreate && !destroySingletonCalled)
        {
            var gameObject = new GameObject(typeT.Name);
            gameObject.AddComponent<T>();
            gameObject.Transform.SetParent(AutocreateRoot);
            CustomDebug.LogWarning("Create singleton : " + typeT.Name);

            T? component = gameObject.GetComponent<T>();
            if (component == null)
            {
                CustomDebug.LogError("Auto created object does not have component " + typeT.Name);
            }
            else
            {
                result = component;
            }
        }

        // Also stores null when nothing was created, which drops a reference to a dead instance.
        instanceT = result;
        return result;
    }

    public static bool HasFoundInstance() => instanceT.IsAlive();

    public static void InternalAwake(T instance)
    {
        // Counted before the duplicate check, so two awakes need two InternalDestroy calls to
        // reach 0; the first instance stays registered.
        globalInstanceCount++;
        if (globalInstanceCount >= 2)
        {
            CustomDebug.LogWarning("More than one awake of SingletonBehaviour " + typeT.Name);
            return;
        }

        instanceT = instance;
    }

    public static void InternalDestroy()
    {
        if (globalInstanceCount <= 0)
        {
            CustomDebug.LogWarning("More than one destroy of SingletonBehaviour " + typeT.Name);
            return;
        }

        globalInstanceCount--;
        if (globalInstanceCount == 0)
        {
            // Blocks auto-creation only; a later InternalAwake still registers its instance, and
            // GetSingleton returns it.
            destroySingletonCalled = true;
            instanceT = null;
        }
    }

    private static void Reset()
    {
        // Forgets the references without destroying the objects.
        instanceT = null;
        globalInstanceCount = 0;
        destroySingletonCalled = false;
        autoCreateRoot = null;
    }
}
