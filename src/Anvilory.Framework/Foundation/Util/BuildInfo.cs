using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>The build's flags and the build pipeline's information (build number, branch, commit). The dictionary is read on the main thread.</summary>
public static class BuildInfo
{
    public const string BuildNumberKey = "BuildNumber";
    public const string BranchKey = "GitBranch";
    public const string GitCommitHashKey = "GitCommitHash";

    /// <summary>The build-information text resource at the root of the resources: a JSON object of strings.</summary>
    public const string BuildInfoFileResourcePath = "BuildInfo";

    private static Dictionary<string, string>? buildInfoDictionary;

    /// <summary>True in debug builds (the engine's debug flag: a Debug configuration or the <c>--debug</c> switch).</summary>
    public static bool IsDebugBuild => Application.IsDebugBuild;

#if UA_TARGET
    public static bool IsUaBuild => true;
#else
    public static bool IsUaBuild => false;
#endif

#if CHINA_TARGET
    public static bool IsChinaBuild => true;
#else
    public static bool IsChinaBuild => false;
#endif

    /// <summary>Loaded on first use and kept for the run; empty when the resource is missing. Malformed text throws and is not cached.</summary>
    public static IReadOnlyDictionary<string, string> BuildInfoDictionary
    {
        get
        {
            if (buildInfoDictionary != null)
            {
                return buildInfoDictionary;
            }

            TextAsset? resource = Resources.Load<TextAsset>(BuildInfoFileResourcePath);
            Dictionary<string, string> loaded = resource == null
                ? []
                : JsonConvert.DeserializeObject<Dictionary<string, string>>(resource.Text) ?? [];
            buildInfoDictionary = loaded;
            return loaded;
        }
    }

    /// <summary>The value under the key, or "" (never null) when absent.</summary>
    public static string GetInfoByKey(string key) =>
        BuildInfoDictionary.TryGetValue(key, out string? value) && value != null ? value : string.Empty;

    /// <summary>Forgets the loaded dictionary; for tests only.</summary>
    internal static void Reset() => buildInfoDictionary = null;
}
