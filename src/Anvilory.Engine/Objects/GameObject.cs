namespace Anvilory.Engine.Objects;

/// <summary>
/// A scene object: a name, an active flag, a layer and tag, a <see cref="Objects.Transform"/> and components.
/// Main thread only. Created in the active scene, or, while a template factory runs, as part of that template (outside every scene, no lifecycle).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
        : this(name, World.CreatingTemplate ? null : SceneManager.ActiveScene, typeof(Transform))
    {
    }

    /// <summary>Creates an object with components; a first type deriving from Transform becomes its transform.</summary>
    public GameObject(string name, params Type[] componentTypes)
        : this(name, World.CreatingTemplate ? null : SceneManager.ActiveScene, FirstTransformType(componentTypes))
    {
        foreach (Type type in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
            {
                AddComponent(type);
            }
        }
    }

    internal GameObject(string name, Scene? scene, Type transformType)
    {
        Name = name;
        IsTemplate = scene == null;
        Transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Transform.Attach(this);
        components.Add(Transform);
        if (scene != null)
        {
            Scene = scene;
            scene.AddRoot(this);
        }
    }

    /// <summary>The object's transform; every object has exactly one.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The scene that owns the object; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True for objects of a loaded template (or their parts): they never receive lifecycle callbacks.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>The layer index 0..31 (culling masks and physics masks test 1 &lt;&lt; layer).</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active; templates report their own flags but never run callbacks.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.ParentInternal)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    internal bool Live => !IsTemplate && !IsDestroyed;

    internal bool PendingDestroy { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; Awake/OnEnable or OnDisable run down the subtree at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive && Live)
        {
            World.OnHierarchyActiveChanged(this, isActive);
        }
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; on an active object its Awake and OnEnable run before this returns.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type);
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        return component;
    }

    // Adding a derived transform (a UI rect) swaps the plain transform for it, keeping pose, parent and children.
    private Transform ReplaceTransform(Type type)
    {
        if (Transform.GetType() == type || type.IsInstanceOfType(Transform))
        {
            return Transform;
        }

        if (Transform.GetType() != typeof(Transform))
        {
            throw new InvalidOperationException($"{Name} already has a {Transform.GetType().Name}.");
        }

        Transform old = Transform;
        var replacement = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        replacement.Attach(this);
        replacement.TakeOver(old);
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        old.IsDestroyed = true;
        return replacement;
    }

    private static Type FirstTransformType(Type[] types)
    {
        foreach (Type t in types)
        {
            if (typeof(Transform).IsAssignableFrom(t))
            {
                return t;
            }
        }

        return typeof(Transform);
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
    }

    /// <summary>Returns the existing component of type T or adds one.</summary>
    public T GetOrAddComponent<T>()
        where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component (in component order) that is a T; T may be an interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    public void GetComponents<T>(List<T> result)
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                result.Add(t);
            }
        }
    }

    /// <summary>First T on this object or below it, pre-order; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (Transform child in Transform.ChildrenInternal)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>Adds this object's and its children's components of type T to <paramref name="results"/> (after what it holds).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(result);
        foreach (Transform child in Transform.ChildrenInternal)
        {
            child.GameObject.CollectInChildren(result, includeInactive);
        }
    }

    /// <summary>First T on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = Transform; t != null; t = t.ParentInternal)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
            {
                T? found = t.GameObject.GetComponent<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        for (Transform? t = Transform; t != null; t = t.ParentInternal)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
            {
                t.GameObject.GetComponents(result);
            }
        }

        return result.ToArray();
    }

    /// <summary>An active scene object with this name (loaded scenes and the persistent scene), or null.</summary>
    public static GameObject? Find(string name)
    {
        foreach (GameObject go in World.EnumerateSceneObjects())
        {
            if (go.Name == name && go.ActiveInHierarchy && !go.PendingDestroy)
            {
                return go;
            }
        }

        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (GameObject go in World.EnumerateSceneObjects())
        {
            if (go.Tag == tag && go.ActiveInHierarchy)
            {
                return go;
            }
        }

        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        World.EnumerateSceneObjects().Where(go => go.Tag == tag && go.ActiveInHierarchy).ToArray();

    // The list itself, so internal loops get its struct enumerator rather than a boxed one.
    internal List<Component> ComponentsInternal => components;
}
