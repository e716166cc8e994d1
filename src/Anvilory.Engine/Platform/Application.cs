using System.Reflection;

namespace Anvilory.Engine.Platform;

/// <summary>
/// What the program knows about itself and its run: identity, folders, frame pacing, focus and pause, quit and
/// opening URLs. State is process-wide; the backend reports focus and pause on the loop thread, and events are raised
/// on the thread that reported the change.
/// </summary>
public static class Application
{
    public const string DefaultVersion = "1.0.0";

    private static readonly object gate = new();
    private static readonly List<string> openedUrls = new();
    private static string? persistentDataPath;
    private static string? streamingAssetsPath;
    private static string? version;

    static Application()
    {
        Reset();
    }

    /// <summary>Raised with the new value when the window gains or loses focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised with the new value when the application is paused (sent to the background) or resumed.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once, when <see cref="Quit"/> is first called; pending preference writes are saved after it.</summary>
    public static event Action? Quitting;

    /// <summary>Given by the host at start (the game's own); <see cref="AppIdentity.Unnamed"/> until then.</summary>
    public static AppIdentity Identity { get; set; } = AppIdentity.Unnamed;

    public static string Identifier => Identity.Identifier;

    public static string ProductName => Identity.ProductName;

    public static string CompanyName => Identity.CompanyName;

    /// <summary>The program's informational version without build metadata, or "1.0.0" when it has none.</summary>
    public static string Version
    {
        get => version ??= ReadVersion();
        set => version = value;
    }

    public static RuntimePlatform Platform { get; set; }

    public static StoreTarget InstallerStore { get; set; }

    public static bool IsEditor { get; set; }

    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>True in Debug builds, or when <c>--debug</c> or ANVILORY_DEBUG=1 asked for it; settable for tests.</summary>
    public static bool IsDebugBuild { get; set; }

    /// <summary>The folder for saved data (preferences, saves); created when first asked for.</summary>
    public static string PersistentDataPath
    {
        get
        {
            string path = ConfiguredDataPath;
            Directory.CreateDirectory(path);
            return path;
        }

        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            lock (gate)
            {
                persistentDataPath = Path.GetFullPath(value);
            }
        }
    }

    /// <summary>The path of <see cref="PersistentDataPath"/>, without creating the folder.</summary>
    public static string ConfiguredDataPath
    {
        get
        {
            lock (gate)
            {
                return persistentDataPath ??= DefaultDataPathFor(Identity);
            }
        }
    }

    /// <summary>The "cache" folder inside <see cref="PersistentDataPath"/>; created when first asked for.</summary>
    public static string TemporaryCachePath
    {
        get
        {
            string path = Path.Combine(PersistentDataPath, "cache");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>The shipped content folder beside the program.</summary>
    public static string DataPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Files shipped to be read as they are (content/StreamingAssets beside the program unless set).</summary>
    public static string StreamingAssetsPath
    {
        get => streamingAssetsPath ??= Path.Combine(DataPath, "StreamingAssets");
        set => streamingAssetsPath = Path.GetFullPath(value);
    }

    /// <summary>Frames per second the loop aims for; -1 lets the platform decide.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Vertical blanks to wait per frame (0 turns vertical sync off).</summary>
    public static int VSyncCount { get; set; }

    public static bool RunInBackground { get; set; }

    public static bool IsFocused { get; private set; }

    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    public static int ExitCode { get; private set; }

    /// <summary>Set by the platform layer; tests set it to cut the network.</summary>
    public static NetworkReachability InternetReachability { get; set; }

    public static SystemLanguage SystemLanguage { get; set; }

    /// <summary>Hands an accepted URL to the system (the desktop sets it); by default URLs are only recorded.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>URLs accepted by <see cref="OpenUrl"/>, oldest first.</summary>
    public static IReadOnlyList<string> OpenedUrls
    {
        get
        {
            lock (gate)
            {
                return openedUrls.ToArray();
            }
        }
    }

    /// <summary>Backend hook: the window gained or lost focus. Losing focus saves pending preference writes.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
        if (!focused)
        {
            PlayerPrefs.Flush();
        }
    }

    /// <summary>Backend hook: the application was paused or resumed. Pausing saves pending preference writes.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
        if (paused)
        {
            PlayerPrefs.Flush();
        }
    }

    /// <summary>Asks the host loop to stop after this frame. Only the first call counts: it keeps its exit code and raises <see cref="Quitting"/>.</summary>
    public static void Quit(int exitCode = 0)
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        ExitCode = exitCode;
        Quitting?.Invoke();
        PlayerPrefs.Flush();
    }

    /// <summary>Opens an absolute http or https URL; anything else is refused with a warning.</summary>
    /// <returns>True when the URL was accepted.</returns>
    public static bool OpenUrl(string url)
    {
        if (!IsWebUrl(url))
        {
            Log.Warning($"APPLICATION: refused to open \"{url}\": only absolute http and https URLs are opened");
            return false;
        }

        lock (gate)
        {
            openedUrls.Add(url);
        }

        try
        {
            UrlOpener?.Invoke(url);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Log.Warning($"APPLICATION: could not open \"{url}\": {e.Message}");
        }

        return true;
    }

    /// <summary>Back to the start-up state: defaults, no listeners, nothing recorded.</summary>
    internal static void Reset()
    {
        lock (gate)
        {
            persistentDataPath = null;
            streamingAssetsPath = null;
            version = null;
            openedUrls.Clear();
        }

        Identity = AppIdentity.Unnamed;
        FocusChanged = null;
        PauseChanged = null;
        Quitting = null;
        UrlOpener = null;
        Platform = RuntimePlatform.Android;
        InstallerStore = StoreTarget.GooglePlay;
        IsEditor = false;
#if DEBUG
        IsDebugBuild = true;
#else
        IsDebugBuild = false;
#endif
        TargetFrameRate = -1;
        VSyncCount = 1;
        RunInBackground = false;
        IsFocused = true;
        IsPaused = false;
        QuitRequested = false;
        ExitCode = 0;
        InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        SystemLanguage = SystemLanguage.English;
    }

    private static bool IsWebUrl(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && url.Trim() == url
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The user's local application-data folder for the product (~/.local/share/PRODUCT on Linux).</summary>
    public static string DefaultDataPathFor(AppIdentity identity)
    {
        ArgumentNullException.ThrowIfNull(identity);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), identity.ProductName);
    }

    // Under a test runner the entry assembly is the runner's, so the engine's own version stands in.
    private static string ReadVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var assembly = entry?.GetName().Name?.StartsWith("Anvilory", StringComparison.Ordinal) == true ? entry : typeof(Application).Assembly;
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational))
        {
            return DefaultVersion;
        }

        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? informational[..plus] : informational;
    }
}
