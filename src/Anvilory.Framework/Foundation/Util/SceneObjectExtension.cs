namespace Anvilory.Framework.Foundation.Util;

/// <summary>Component lookups and layer changes over scene-object hierarchies; a null object does nothing or gives null. Main thread.</summary>
public static partial class SceneObjectExtension
{
    /// <summary>Sets the layer of the object and of every descendant, active or not.</summary>
    public static void SetLayerRecursively(this GameObject? go, int newLayer)
    {
        if (go == null)
        {
            return;
        }

        go.Layer = newLayer;
        foreach (Transform child in go.Transform.Children)
        {
            child.GameObject.SetLayerRecursively(newLayer);
        }
    }

    /// <summary>The object's own T, else the first T of a pre-order walk over the descendants, active or not.</summary>
    public static T? FindComponentInChildren<T>(this GameObject? go)
        where T : class
    {
        if (go == null)
        {
            return null;
        }

        T? own = go.GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (Transform child in go.Transform.Children)
        {
            T? found = child.GameObject.FindComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first T on the object or its ancestors, nearest first, active or not.</summary>
    public static T? FindComponentInParent<T>(this GameObject? go)
        where T : class
    {
        for (Transform? t = go == null ? null : go.Transform; t != null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends each object's first T, pre-order over the hierarchy, active or not.</summary>
    public static void FindComponentsInChildren<T>(this GameObject? go, List<T> array)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(array);
        if (go == null)
        {
            return;
        }

        T? own = go.GetComponent<T>();
        if (own != null)
        {
            array.Add(own);
        }

        foreach (Transform child in go.Transform.Children)
        {
            child.GameObject.FindComponentsInChildren(array);
        }
    }

    /// <summary>Walks up from the parent (never the object itself); only ancestors active in the hierarchy are asked.</summary>
    public static Component? GetComponentOnlyInParent(this GameObject? go, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (Transform? t = go == null ? null : go.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.ActiveInHierarchy)
            {
                Component? found = t.GameObject.GetComponent(type);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static T? GetComponentOnlyInParent<T>(this GameObject? go)
        where T : class => go.GetComponentOnlyInParent(typeof(T)) as T;

    /// <summary>The cached component when it is alive; else the object's T, added when missing, stored back into the field.</summary>
    public static T GetRequiredComponent<T>(this GameObject go, ref T? component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(go);
        if (component.IsAlive())
        {
            return component!;
        }

        component = go.GetOrAddComponent<T>();
        return component;
    }

    /// <summary>The engine's lookup of a T on the object or its active descendants.</summary>
    public static bool TryGetComponentInChildren<T>(this GameObject go, out T? component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(go);
        component = go.GetComponentInChildren<T>();
        return component != null;
    }

    /// <summary>Always a new empty list: the editor-only scene search has no run-time counterpart.</summary>
    public static List<EngineObject> GetAllObjectsInScene(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return [];
    }

    public static List<T> GetAllObjectsInScene<T>() => [];
}
