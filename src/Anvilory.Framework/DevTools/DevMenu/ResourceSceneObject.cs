namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>A scene-object template by path and its one live copy at the scene root. Main thread.</summary>
public sealed class ResourceSceneObject<T> : ResourceAsset<GameObject>
    where T : Component
{
    private GameObject? instance;

    public ResourceSceneObject(string path)
        : base(path)
    {
    }

    /// <summary>The live copy's T component, making the copy first when there is none.</summary>
    /// <exception cref="InvalidOperationException">The template is missing or holds no T.</exception>
    public T Instance => Instantiate().GetComponent<T>()
        ?? throw new InvalidOperationException($"The template '{Path}' holds no {typeof(T).Name}.");

    /// <summary>Whether a live copy exists now (reading <see cref="Instance"/> would make one).</summary>
    public bool HasInstance => instance.IsAlive();

    /// <summary>Keeps the live copy, or copies the template to the scene root.</summary>
    /// <exception cref="InvalidOperationException">The template is missing.</exception>
    public GameObject Instantiate()
    {
        if (!instance.IsAlive())
        {
            GameObject template = Value ?? throw new InvalidOperationException($"The template '{Path}' is missing.");
            instance = EngineObject.Instantiate(template);
        }

        return instance!;
    }

    internal void Forget() => instance = null;
}
