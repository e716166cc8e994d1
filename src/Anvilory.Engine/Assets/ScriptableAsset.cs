namespace Anvilory.Engine.Assets;

/// <summary>Base of data and settings assets read from JSON by resource path; loaded once and shared (mutable, like any loaded asset).</summary>
public abstract class ScriptableAsset : EngineObject
{
    /// <summary>Creates an empty asset of a type (every field at its declared default), not backed by a file.</summary>
    public static T CreateInstance<T>()
        where T : ScriptableAsset, new()
    {
        var asset = new T { Name = typeof(T).Name };
        return asset;
    }
}
