namespace Anvilory.Engine.Objects;

/// <summary>
/// Scenes by name: a scene is a code factory that builds its objects. Loading destroys every object outside the persistent scene.
/// A load requested during a frame happens at the end of that frame. Main thread only.
/// </summary>
public static class SceneManager
{
    /// <summary>Name of the scene whose objects survive scene loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> factories = new(StringComparer.Ordinal);
    private static string? pendingLoad;

    /// <summary>Raised on the main thread after a scene was built.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene ActiveScene { get; private set; } = new("Untitled");

    public static Scene PersistentScene { get; private set; } = new(PersistentSceneName, persistent: true);

    /// <summary>Names of the registered scenes.</summary>
    public static IEnumerable<string> SceneNames => factories.Keys;

    /// <summary>Registers (or replaces) the factory of a scene.</summary>
    public static void RegisterScene(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        factories[name] = build;
    }

    public static bool HasScene(string name) => factories.ContainsKey(name);

    /// <summary>Loads a registered scene; unknown names throw.</summary>
    public static void LoadScene(string name)
    {
        if (!factories.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        if (EngineLoop.InFrame)
        {
            pendingLoad = name;
        }
        else
        {
            Load(name);
        }
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            Load(name);
        }
    }

    private static void Load(string name)
    {
        foreach (GameObject root in ActiveScene.RootsInternal.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }

        ActiveScene.IsLoaded = false;
        var scene = new Scene(name);
        ActiveScene = scene;
        factories[name](scene);
        SceneLoaded?.Invoke(scene);
    }

    internal static void MoveToPersistent(GameObject go)
    {
        Transform root = go.Transform.Root;
        GameObject rootObject = root.GameObject;
        if (rootObject.Scene == null || rootObject.Scene.IsPersistent)
        {
            return;
        }

        rootObject.Scene.RemoveRoot(rootObject);
        root.SetSceneOfSubtree(PersistentScene);
        PersistentScene.AddRoot(rootObject);
    }

    internal static IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }

    internal static void Reset()
    {
        pendingLoad = null;
        SceneLoaded = null;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene(PersistentSceneName, persistent: true);
    }
}
