namespace Anvilory.Framework.Ads.Simulator;

/// <summary>
/// One live copy of a template, made on first use and kept across scene loads; made again when it has been destroyed
/// (as by an engine reset). Main thread.
/// </summary>
public sealed class ResourceSceneObject<T>(string path)
    where T : Component
{
    private T? instance;

    public string Path { get; } = path;

    /// <summary>The live copy's component; throws <see cref="InvalidOperationException"/> when the template or the component is missing.</summary>
    public T Instance
    {
        get
        {
            if (instance.IsAlive())
            {
                return instance!;
            }

            GameObject source = Resources.Load<GameObject>(Path)
                ?? throw new InvalidOperationException("No template at " + Path);
            GameObject copy = EngineObject.Instantiate(source);
            copy.Name = source.Name;
            EngineObject.DontDestroyOnLoad(copy);
            instance = copy.GetComponent<T>() ?? throw new InvalidOperationException("Template " + Path + " has no " + typeof(T).Name);
            return instance;
        }
    }

    public bool HasInstance => instance.IsAlive();
}
