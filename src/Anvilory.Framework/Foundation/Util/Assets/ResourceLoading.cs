namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>Loads a resource path as whatever engine object lives there: a template, a text file or a registered asset kind.</summary>
internal static class ResourceLoading
{
    private static readonly string[] textExtensions = [".txt", ".json", ".bytes", ".csv", ".xml"];

    public static EngineObject? Load(string path) =>
        IsLoadable(path) ? Resources.Load(path, KindOf(path)) as EngineObject : null;

    /// <summary>Null when the path cannot name a resource at all.</summary>
    public static ResourceRequest? LoadAsync(string path) =>
        IsLoadable(path) ? Resources.LoadAsync(path, KindOf(path)) : null;

    private static Type KindOf(string path)
    {
        if (Resources.HasTemplate(path))
        {
            return typeof(GameObject);
        }

        return Resources.FindFile(path, textExtensions) != null ? typeof(TextAsset) : typeof(EngineObject);
    }

    private static bool IsLoadable(string path)
    {
        try
        {
            _ = Resources.NormalizePath(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
