using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Anvilory.Engine.Assets;

/// <summary>
/// Loads assets by resource path (forward slashes, no extension, relative to content/Resources): templates from code
/// factories, data and settings assets from JSON, textures, text, and kinds registered by other engine areas (audio clips).
/// A loaded asset is cached and shared: it is mutable, and later loads and copies see the changes. A missing asset loads as null
/// and is not cached. Main thread only.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Path, Type Type), object> cache = new();
    private static readonly List<Loader> loaders = new()
    {
        new Loader(typeof(Texture2D), new[] { ".png", ".jpg", ".jpeg" }, Texture2D.FromFile),
        new Loader(typeof(Sprite), new[] { ".png", ".jpg", ".jpeg" }, Rendering.RenderAssetFiles.ReadSprite),
        new Loader(typeof(Material), new[] { ".json" }, Rendering.RenderAssetFiles.ReadMaterial),
    };
    private static readonly ConditionalWeakTable<object, string> paths = new();
    private static string? contentRoot;

    /// <summary>The content folder (holding Resources/ and StreamingAssets/); defaults to "content" beside the program.</summary>
    public static string ContentRoot
    {
        get => contentRoot ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => contentRoot = Path.GetFullPath(value);
    }

    /// <summary>The folder that resource paths are relative to.</summary>
    public static string ResourcesFolder => Path.Combine(ContentRoot, "Resources");

    /// <summary>Registers (or replaces) the code factory of a template; the factory runs once, on first load.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        string key = NormalizePath(path);
        templates[key] = factory;
        foreach ((string Path, Type Type) k in cache.Keys.Where(k => k.Path == key).ToArray())
        {
            cache.Remove(k);
        }
    }

    public static bool HasTemplate(string path) => templates.ContainsKey(NormalizePath(path));

    /// <summary>
    /// Adds a loader for a kind of asset: files with one of the extensions are read with <paramref name="load"/>
    /// (given the full file path) when a T or a subtype is requested.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, T?> load)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        loaders.Insert(0, new Loader(typeof(T), extensions, p => load(p)));
    }

    public static T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>Loads an asset of a type by resource path; null when there is none.</summary>
    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string key = NormalizePath(path);
        if (cache.TryGetValue((key, type), out object? cached) && IsUsable(cached))
        {
            return cached;
        }

        object? asset = LoadUncached(key, type);
        if (asset != null)
        {
            cache[(key, type)] = asset;
            paths.AddOrUpdate(asset, key);
        }

        return asset;
    }

    /// <summary>Starts a load that completes on the main thread in the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest(path);
        MainThread.Post(() =>
        {
            object? asset = null;
            try
            {
                asset = Load(path, type);
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidDataException or ArgumentException)
            {
                Log.Exception(e);
            }

            request.Finish(asset);
        });
        return request;
    }

    /// <summary>The resource path an asset was loaded from, or null.</summary>
    public static string? GetPath(object asset) => paths.TryGetValue(asset, out string? p) ? p : null;

    /// <summary>Forgets every cached asset (templates are rebuilt by their factories on next load).</summary>
    public static void UnloadAll() => cache.Clear();

    /// <summary>The full file path of a resource with one of the extensions, or null.</summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        string key = NormalizePath(path);
        string baseFile = Path.Combine(ResourcesFolder, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (string ext in extensions)
        {
            string candidate = baseFile + ext;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Resource paths are relative and stay inside the resources folder: "..", rooted paths and empty segments are refused.</summary>
    public static string NormalizePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string p = path.Trim().Replace('\\', '/').Trim('/');
        if (p.Length == 0 || p.Contains(':') || p.Split('/').Any(s => s.Length == 0 || s == "." || s == ".."))
        {
            throw new ArgumentException($"Invalid resource path '{path}'.", nameof(path));
        }

        return p;
    }

    private static bool IsUsable(object cached) => cached is not EngineObject eo || !eo.IsDestroyed;

    private static object? LoadUncached(string key, Type type)
    {
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type))
        {
            GameObject? template = LoadTemplate(key);
            if (template == null)
            {
                return null;
            }

            return type == typeof(GameObject) ? template : template.GetComponent(type);
        }

        if (type == typeof(TextAsset))
        {
            string? file = FindFile(key, ".txt", ".json", ".bytes", ".csv", ".xml", string.Empty);
            return file == null ? null : new TextAsset(File.ReadAllBytes(file), LastSegment(key));
        }

        foreach (Loader loader in loaders)
        {
            if (loader.Type.IsAssignableFrom(type) || type.IsAssignableFrom(loader.Type))
            {
                string? file = FindFile(key, loader.Extensions);
                if (file != null)
                {
                    object? asset = loader.Load(file);
                    if (asset is EngineObject eo && eo.Name.Length == 0)
                    {
                        eo.Name = LastSegment(key);
                    }

                    return asset != null && type.IsInstanceOfType(asset) ? asset : null;
                }
            }
        }

        if (type.IsAbstract || type.IsInterface || type == typeof(object))
        {
            return null;
        }

        string? json = FindFile(key, ".json");
        if (json == null)
        {
            return null;
        }

        object? data;
        try
        {
            data = AssetJson.Deserialize(File.ReadAllText(json), type);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Asset '{key}' ({type.Name}) could not be read: {e.Message}", e);
        }

        if (data is EngineObject named)
        {
            named.Name = LastSegment(key);
        }

        return data;
    }

    private static GameObject? LoadTemplate(string key)
    {
        if (!templates.TryGetValue(key, out Func<GameObject>? factory))
        {
            return null;
        }

        if (cache.TryGetValue((key, typeof(GameObject)), out object? cached) && IsUsable(cached))
        {
            return (GameObject)cached;
        }

        GameObject template;
        World.BeginTemplate();
        try
        {
            template = factory();
        }
        finally
        {
            World.EndTemplate();
        }

        if (!template.IsTemplate)
        {
            throw new InvalidOperationException($"The factory of template '{key}' returned an object that lives in a scene.");
        }

        cache[(key, typeof(GameObject))] = template;
        paths.AddOrUpdate(template, key);
        return template;
    }

    private static string LastSegment(string key) => key[(key.LastIndexOf('/') + 1)..];

    internal static void Reset()
    {
        cache.Clear();
        contentRoot = null;
    }

    private sealed record Loader(Type Type, string[] Extensions, Func<string, object?> Load);
}
