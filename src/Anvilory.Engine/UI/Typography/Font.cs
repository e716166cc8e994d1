namespace Anvilory.Engine.UI.Typography;

/// <summary>
/// A TrueType font asset: the file the backend rasterises. Loaded by name from content/Fonts, by resource path
/// (a .ttf under Resources) or from any path. The default is DejaVu Sans, which carries the Cyrillic glyphs.
/// </summary>
public sealed class Font : EngineObject
{
    public const string DefaultFontName = "DejaVuSans";
    public const string DefaultBoldFontName = "DejaVuSans-Bold";

    private static readonly Dictionary<string, Font> byName = new(StringComparer.Ordinal);

    private Font(string name, string? filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    /// <summary>The TTF file, or null when it was not found (the backend then uses its built-in font).</summary>
    public string? FilePath { get; }

    /// <summary>The regular default font (content/Fonts/DejaVuSans.ttf).</summary>
    public static Font Default => Load(DefaultFontName);

    public static Font DefaultBold => Load(DefaultBoldFontName);

    /// <summary>The font content/Fonts/{name}.ttf (cached); a missing file gives a font without a file and one warning.</summary>
    public static Font Load(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            throw new ArgumentException($"Invalid font name '{name}'.", nameof(name));
        }

        if (byName.TryGetValue(name, out Font? cached))
        {
            return cached;
        }

        string folder = Path.Combine(Resources.ContentRoot, "Fonts");
        string? file = FindFile(folder, name);
        if (file == null)
        {
            Log.Warning($"FONT: [{name}] not found in {folder}, using the built-in font");
        }

        var font = new Font(name, file);
        byName[name] = font;
        return font;
    }

    // Apart from Load so that a cached load allocates nothing (a lambda capturing its parameters would, on every call).
    private static string? FindFile(string folder, string name) =>
        new[] { ".ttf", ".otf", string.Empty }.Select(ext => Path.Combine(folder, name + ext)).FirstOrDefault(File.Exists);

    /// <summary>A font over a TTF file anywhere; null when the file does not exist.</summary>
    public static Font? FromFile(string path) => File.Exists(path) ? new Font(Path.GetFileNameWithoutExtension(path), Path.GetFullPath(path)) : null;

    internal static void RegisterLoader() => Resources.RegisterLoader(new[] { ".ttf", ".otf" }, FromFile);
}
