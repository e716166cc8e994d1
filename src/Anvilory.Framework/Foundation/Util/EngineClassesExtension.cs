namespace Anvilory.Framework.Foundation.Util;

/// <summary>Pose resets, world scale, deferred destroy and scene lookups on engine objects. Main thread.</summary>
public static partial class EngineClassesExtension
{
    /// <summary>Makes a UI rectangle cover its parent (anchors 0..1, no offsets, unit scale); any other transform is left alone.</summary>
    public static void FillParent(this Transform transform)
    {
        if (transform is RectTransform rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            rect.LocalScale = Vector3.One;
        }
    }

    /// <summary>The engine's deferred destroy (at the end of the frame).</summary>
    public static void SafeDestroy(this EngineObject? o) => EngineObject.Destroy(o);

    /// <summary>Local position (0, 0, z), no rotation, unit scale.</summary>
    public static void LocalReset(this Transform transform, float z = 0f)
    {
        transform.LocalPosition = new Vector3(0f, 0f, z);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>World position (0, 0, z), no world rotation, unit world scale.</summary>
    public static void GlobalReset(this Transform transform, float z = 0f)
    {
        transform.Position = new Vector3(0f, 0f, z);
        transform.Rotation = Quaternion.Identity;
        transform.SetGlobalScale(Vector3.One);
    }

    /// <summary>Sets the local scale so the world scale becomes <paramref name="scale"/>; a zero world scale counts as the smallest float.</summary>
    public static void SetGlobalScale(this Transform transform, Vector3 scale)
    {
        transform.LocalScale = Vector3.One;
        Vector3 world = transform.LossyScale;
        transform.LocalScale = new Vector3(scale.X / NonZero(world.X), scale.Y / NonZero(world.Y), scale.Z / NonZero(world.Z));
    }

    /// <summary>
    /// The first active T whose object belongs to the scene; else the first T, inactive included, under the roots of the
    /// loaded scenes (the active scene, then the persistent one); null when the scene is not loaded or has none.
    /// </summary>
    public static T? GetRootComponent<T>(this Scene scene)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded)
        {
            return null;
        }

        foreach (T active in EngineObject.FindObjectsOfType<T>())
        {
            if (active.GameObject.Scene == scene)
            {
                return active;
            }
        }

        foreach (Scene loaded in LoadedScenes())
        {
            foreach (GameObject root in loaded.GetRootGameObjects())
            {
                foreach (T any in root.GetComponentsInChildren<T>(includeInactive: true))
                {
                    if (any.GameObject.Scene == scene)
                    {
                        return any;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>A copy of the resource at <paramref name="path"/> under <paramref name="parent"/>; null when there is no such resource.</summary>
    public static T? Instantiate<T>(string path, Transform? parent)
        where T : EngineObject
    {
        T? original = Resources.Load<T>(path);
        return original == null ? null : EngineObject.Instantiate(original, parent);
    }

    private static IEnumerable<Scene> LoadedScenes()
    {
        Scene active = SceneManager.ActiveScene;
        if (active.IsLoaded)
        {
            yield return active;
        }

        Scene persistent = SceneManager.PersistentScene;
        if (persistent != active && persistent.IsLoaded)
        {
            yield return persistent;
        }
    }

    private static float NonZero(float value) => Mathf.Approximately(value, 0f) ? float.Epsilon : value;
}
