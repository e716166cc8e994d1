using System.Text.RegularExpressions;

namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>
/// Parts of a deep-link URL (outside input): the path after the host, the query and its parameters. A malformed query
/// gives an empty result, never an error; parameter names are matched literally.
/// </summary>
public static class DeepLinkParser
{
    private static readonly TimeSpan matchTimeout = TimeSpan.FromMilliseconds(100);
    private static readonly Regex pathPattern = new(@"(?<=\w\/).*?(?=[?]|$)", RegexOptions.None, matchTimeout);
    private static readonly Regex parametersPattern = new(@"(?<=[?]).*", RegexOptions.None, matchTimeout);

    /// <summary>The text after the first word character followed by '/', up to the first '?' or the end; "" when none.</summary>
    public static string GetPathChunk(string? deepLink) => FirstMatch(pathPattern, deepLink);

    public static string GetFullPath(string? deepLink) => GetPathChunk(deepLink);

    /// <summary>The path chunk split at '/', empty pieces kept; null when the chunk is empty.</summary>
    public static string[]? GetSplittedPath(string? deepLink)
    {
        string chunk = GetPathChunk(deepLink);
        return chunk.Length == 0 ? null : chunk.Split('/');
    }

    /// <summary>Everything after the first '?' to the end of the line; "" when there is none.</summary>
    public static string GetParametersChunk(string? deepLink) => FirstMatch(parametersPattern, deepLink);

    /// <summary>
    /// The query's name=value pairs; null when there is no query. A piece without '=' or a repeated name makes the
    /// link malformed: the result is then an empty map.
    /// </summary>
    public static Dictionary<string, string>? GetAllParameters(string? deepLink)
    {
        string chunk = GetParametersChunk(deepLink);
        if (chunk.Length == 0)
        {
            return null;
        }

        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string piece in chunk.Split('&'))
        {
            string[] parts = piece.Split('=');
            if (parts.Length < 2 || !parameters.TryAdd(parts[0], parts[1]))
            {
                CustomDebug.LogWarning("DeepLinkParser: malformed query in " + deepLink);
                return new Dictionary<string, string>(StringComparer.Ordinal);
            }
        }

        return parameters;
    }

    /// <summary>The value of the first parameter with exactly this name, up to the next '&amp;' or the end; "" when none.</summary>
    public static string GetParameterValue(string? deepLink, string parameterName)
    {
        ArgumentNullException.ThrowIfNull(parameterName);
        if (deepLink == null || parameterName.Length == 0)
        {
            return string.Empty;
        }

        // The name must start the link, follow '?' or '&', and is matched as literal text.
        var pattern = new Regex(@"(?<=(?:^|[?&])" + Regex.Escape(parameterName) + "=).*?(?=&|$)", RegexOptions.None, matchTimeout);
        return FirstMatch(pattern, deepLink);
    }

    private static string FirstMatch(Regex pattern, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        try
        {
            Match match = pattern.Match(text);
            return match.Success ? match.Value : string.Empty;
        }
        catch (RegexMatchTimeoutException)
        {
            return string.Empty;
        }
    }
}
