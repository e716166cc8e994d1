namespace Anvilory.Engine.Objects;

public abstract partial class EngineObject
{
    /// <summary>
    /// Destroys an object, a component or an asset at the end of the frame (or after <paramref name="delaySeconds"/> of scaled time).
    /// A destroyed behaviour gets OnDisable at once; the object compares equal to null only once the end of the frame has passed.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        World.ScheduleDestroy(target, delaySeconds);
    }

    /// <summary>Destroys at once, with OnDisable and OnDestroy before this returns. Prefer <see cref="Destroy"/> inside callbacks.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        World.DestroyNow(target);
    }

    /// <summary>Keeps an object's root across scene loads by moving it to the persistent scene.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        GameObject? go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go != null && go.Live)
        {
            SceneManager.MoveToPersistent(go);
        }
    }

    /// <summary>
    /// Copies an object tree (a template or a live object) and returns the copy of <paramref name="original"/>:
    /// stored fields are copied, references inside the tree point to the copies, asset references stay shared.
    /// The copy runs its after-load hooks, then Awake/OnEnable as it becomes active under <paramref name="parent"/>.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException("The object to copy has been destroyed.", nameof(original));
        }

        return ObjectCloner.Clone(original, parent, worldPositionStays, null, null);
    }

    /// <summary>Copies an object tree and places the copy's root at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(original, parent, false, position, rotation);
    }

    /// <summary>The first live component or object of type T in the loaded scenes, pre-order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (GameObject go in World.EnumerateSceneObjects())
        {
            if (!includeInactive && !go.ActiveInHierarchy)
            {
                continue;
            }

            if (go is T self)
            {
                return self;
            }

            T? c = go.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        foreach (GameObject go in World.EnumerateSceneObjects())
        {
            if (!includeInactive && !go.ActiveInHierarchy)
            {
                continue;
            }

            if (go is T self)
            {
                result.Add(self);
            }

            go.GetComponents(result);
        }

        return result.ToArray();
    }
}
