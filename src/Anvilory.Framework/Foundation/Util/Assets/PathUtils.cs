namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>Text rules for paths, file extensions, URL prefixes and streaming-asset file names.</summary>
public static class PathUtils
{
    public const string CSV_EXTENSION = "csv";
    public const string PNG_EXTENSION = "png";
    public const string CAF_EXTENSION = "caf";
    public const char CHAR_DOT = '.';
    public const string WWW_FILE_PREFIX = "file://";
    public const string WWW_JAR_PREFIX = "jar:";
    public const string FORMAT_PATH_ADDITION = "{0}{1}";
    public const string FORMAT_PATH_EXTENSION = "{0}.{1}";
    public const string FORMAT_PATH_BASHSHELL = "\"{0}\"";

    public static readonly char[] PATH_SEPARATORS = ['/', '\\'];

    /// <summary>What <see cref="FindPathByPattern"/> looks for.</summary>
    public enum PathPatternType
    {
        File = 1,
        Directory = 2,
    }

    public static string GetDataRoot() => Application.StreamingAssetsPath;

    /// <summary>The streaming-assets file, with ".extension" added when an extension is given (an empty one still adds the dot).</summary>
    public static string GetStreamingAssetsFile(string fileName, string? extension)
    {
        string path = AppendPathComponent(GetDataRoot(), fileName);
        return extension == null ? path : AppendPathExtension(path, extension);
    }

    public static string GetStreamingAssetsCsv(string fileName) => GetStreamingAssetsFile(fileName, CSV_EXTENSION);

    public static string GetStreamingAssetsPng(string fileName) => GetStreamingAssetsFile(fileName, PNG_EXTENSION);

    public static string GetStreamingAssetsCaf(string fileName) => GetStreamingAssetsFile(fileName, CAF_EXTENSION);

    /// <summary>The platform's path join; an absolute component wins.</summary>
    public static string AppendPathComponent(string str, string pathComponent) => Path.Combine(str, pathComponent);

    public static string AppendPathExtension(string str, string pathExtension) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_PATH_EXTENSION, str, pathExtension);

    public static string AppendWwwFilePrefix(string str) =>
        str.Contains(WWW_FILE_PREFIX, StringComparison.Ordinal) ? str : WWW_FILE_PREFIX + str;

    public static string AppendWwwJarPrefix(string str) =>
        str.Contains(WWW_JAR_PREFIX, StringComparison.Ordinal) ? str : WWW_JAR_PREFIX + str;

    /// <summary>The text before the last separator, ignoring one in the last position; "" when there is none past the start.</summary>
    public static string RemoveLastPathComponent(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (str.Length <= 1)
        {
            return string.Empty;
        }

        int i = str.LastIndexOf(Path.DirectorySeparatorChar, str.Length - 2);
        return i > 0 ? str[..i] : string.Empty;
    }

    /// <summary>
    /// The path without the extension of its last segment. Only a dot inside the last segment, after its first character,
    /// starts an extension; a path without one comes back unchanged.
    /// </summary>
    public static string RemovePathExtension(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        int segmentStart = str.LastIndexOfAny(PATH_SEPARATORS) + 1;
        int dot = str.LastIndexOf(CHAR_DOT);
        return dot > segmentStart ? str[..dot] : str;
    }

    /// <summary>The text in double quotes; nothing inside is escaped.</summary>
    public static string ShellString(string str) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_PATH_BASHSHELL, str);

    /// <summary>Split at '/' and '\', empty pieces dropped, joined with the platform's separator.</summary>
    public static string ValidatePathSeparators(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return string.Join(Path.DirectorySeparatorChar, s.Split(PATH_SEPARATORS, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The one file or folder below the data folder matching the pattern ('*' and '?' in the last part); "" when none.</summary>
    public static string FindPathByPattern(string pathPattern, PathPatternType type)
    {
        string pattern = ValidatePathSeparators(pathPattern).Trim(PATH_SEPARATORS);
        if (pattern.Length == 0)
        {
            return string.Empty;
        }

        int lastSeparator = pattern.LastIndexOf(Path.DirectorySeparatorChar);
        string lastPart = pattern[(lastSeparator + 1)..];
        string root = Application.DataPath;
        if (!Directory.Exists(root))
        {
            return string.Empty;
        }

        IEnumerable<string> candidates;
        switch (type)
        {
            case PathPatternType.Directory:
                candidates = Directory.EnumerateDirectories(root, lastPart, SearchOption.AllDirectories)
                    .Where(d => IsDirectoryInDirectoriesPattern(d, pattern));
                break;
            case PathPatternType.File:
                string directories = lastSeparator > 0 ? pattern[..lastSeparator] : string.Empty;
                candidates = Directory.EnumerateFiles(root, lastPart, SearchOption.AllDirectories)
                    .Where(f => IsDirectoryInDirectoriesPattern(Path.GetDirectoryName(f) ?? string.Empty, directories));
                break;
            default:
                CustomDebug.LogWarning("Unknown path pattern type!");
                return string.Empty;
        }

        string? first = null;
        foreach (string candidate in candidates)
        {
            if (first != null)
            {
                CustomDebug.LogWarning("Found multiple paths with pattern: " + pathPattern + ". It may leads to inconsistent results!");
                break;
            }

            first = candidate;
        }

        return first ?? string.Empty;
    }

    /// <summary>Whether the folder's own name and its parents' names end with the pattern's pieces, compared exactly.</summary>
    public static bool IsDirectoryInDirectoriesPattern(string directory, string directoriesPattern)
    {
        if (string.IsNullOrEmpty(directoriesPattern))
        {
            return true;
        }

        string[] pieces = directoriesPattern.Split(Path.DirectorySeparatorChar);
        DirectoryInfo? current = new DirectoryInfo(directory);
        for (int i = pieces.Length - 1; i >= 0; i--)
        {
            if (current == null || !string.Equals(current.Name, pieces[i], StringComparison.Ordinal))
            {
                return false;
            }

            current = current.Parent;
        }

        return true;
    }
}
