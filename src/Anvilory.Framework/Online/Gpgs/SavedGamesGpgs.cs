/*
 * Keeps game progress in a dictionary and exchanges it with the cloud as one JSON object through
 * the plug-in's Java class. Initialize must succeed first: it signs the player in if needed and
 * registers OnSaved and OnLoaded, which receive the replies. The setters and getters work on the
 * dictionary alone, while Save and LoadGameProgress move all of it at once. A load replaces the
 * dictionary, and a failed save triggers a load.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Util;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>
/// Cloud-saved game progress as one JSON object of typed values. Values change in memory at once; saves, loads and
/// deletes reach the cloud only while signed in with both Drive and Games permissions. The plug-in's replies are
/// handled on the main thread, where the events are raised.
/// </summary>
public sealed class SavedGamesGpgs : ISavedGamesGpgs
{
    public const string MethodInit = "QoSavedGamesGPGSInit";
    public const string MethodSetCallbacks = "QoSavedGamesGPGSSetCallbacks";
    public const string MethodSaveGameProgress = "QoSavedGamesGPGSSaveGameProgress";
    public const string MethodLoadGameProgress = "QoSavedGamesGPGSLoadGameProgress";
    public const string MethodDeleteGameProgress = "QoSavedGamesGPGSDeleteGameProgress";

    private readonly SocialGpgs socialGpgs;
    /// <summary>
    /// Keys are case-sensitive. A value has the type it was set with or, after a load, the type the
    /// JSON reader chose, which is why Get converts.
    /// </summary>
    private readonly Dictionary<string, object?> gameProgress = new(StringComparer.Ordinal);
    private ISavedGamesJavaClass? javaClass;
    private bool isInitialized;

    public SavedGamesGpgs(SocialGpgs socialGpgs)
        : this(socialGpgs, null)
    {
    }

    /// <param name="socialGpgs">The platform whose user and permissions decide whether the cloud is reached.</param>
    /// <param name="javaClass">The Java class to call; null makes the real one on first use.</param>
    public SavedGamesGpgs(SocialGpgs socialGpgs, ISavedGamesJavaClass? javaClass)
    {
        ArgumentNullException.ThrowIfNull(socialGpgs);
        this.socialGpgs = socialGpgs;
        this.javaClass = javaClass;
    }

    public event Action<bool>? OnProgressLoad;

    public event Action<bool>? OnProgressSaved;

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Until Initialize has succeeded this is false without asking for permissions, so saves, loads
    /// and deletes return silently.
    /// </summary>
    public bool IsAuthenticated =>
        isInitialized && socialGpgs.HasPermission(GooglePermission.DriveAppFolder) && socialGpgs.HasPermission(GooglePermission.GamesLite);

    private ISavedGamesJavaClass JavaClass => javaClass ??= new SavedGamesJavaClass();

    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        // This call is made on each pass, so when sign-in is needed it runs once before signing in
        // and again when Initialize is re-entered.
        JavaClass.CallStatic(MethodInit);
        if (socialGpgs.LocalUser.authenticated)
        {
            CustomDebug.Log("SavedGamesGpgs initialized.");
            // The flag makes later calls return early, so the callbacks are registered only once.
            isInitialized = true;
            JavaClass.CallStatic(
                MethodSetCallbacks,
                QoAndroidJavaCallback.ProxyCallback((Action<bool>)OnSaved, 0f),
                QoAndroidJavaCallback.ProxyCallback((Action<string?>)OnLoaded, 0f));
            return;
        }

        CustomDebug.Log("Try authenticate for initialize SavedGamesGpgs");
        // A failed sign-in leaves isInitialized false, so a later Initialize call tries again.
        socialGpgs.LocalUser.Authenticate(success =>
        {
            if (success)
            {
                Initialize();
            }
        });
    }

    public void SetBool(string key, bool value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public void SetFloat(string key, float value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public void SetDouble(string key, double value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public void SetInt(string key, int value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public void SetDateTime(string key, DateTime value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public void SetString(string key, string value, bool shouldSaveImmediately) => Set(key, value, shouldSaveImmediately);

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public double GetDouble(string key, double defaultValue) => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public DateTime GetDateTime(string key, DateTime defaultValue) => Get(key, defaultValue);

    /// <summary>
    /// Only stored text is returned: a key holding the number 5 gives the default, not "5".
    /// </summary>
    public string GetString(string key, string defaultValue) =>
        gameProgress.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public bool HasKey(string key) => gameProgress.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Removing an absent key changes nothing and so sends no save.
        if (gameProgress.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        if (gameProgress.Count > 0)
        {
            gameProgress.Clear();
            Save();
        }
    }

    /// <summary>
    /// Sends the whole dictionary, not just the last change. A change made while the cloud is out
    /// of reach therefore goes out with the next save that gets through, unless a load replaces it
    /// first.
    /// </summary>
    public void Save()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        string json = JsonConvert.SerializeObject(gameProgress);
        CustomDebug.Log("Save GameProgress " + json);
        JavaClass.CallStatic(MethodSaveGameProgress, json);
    }

    public void LoadGameProgress()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        CustomDebug.Log("Load GameProgress");
        JavaClass.CallStatic(MethodLoadGameProgress);
    }

    /// <summary>
    /// Asks for the cloud copy to be deleted and leaves the values in memory. DeleteAll does the
    /// reverse: it clears memory and saves an empty object.
    /// </summary>
    public void DeleteGameProgress()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        CustomDebug.Log("Delete GameProgress");
        JavaClass.CallStatic(MethodDeleteGameProgress);
    }

    // A number, bool or date converts to the asked type; any other kind, or a failed conversion, gives the default.
    private T Get<T>(string key, T defaultValue)
        where T : struct
    {
        if (!gameProgress.TryGetValue(key, out object? value) || value == null)
        {
            return defaultValue;
        }

        if (value is T typed)
        {
            return typed;
        }

        // Strings are IConvertible too, so they are excluded by name; otherwise the text "12"
        // would be read as the int 12.
        if (value is string || value is not IConvertible)
        {
            return defaultValue;
        }

        try
        {
            // JSON integers load as long, so a saved int 7 comes back as 7L and is converted here.
            // 3000000000 asked for as an int overflows and gives the default, and 2.6 asked for as
            // an int rounds to 3.
            return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    private void Set(string key, object value, bool shouldSaveImmediately)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Overwrites any earlier value, even one of another type.
        gameProgress[key] = value;
        if (shouldSaveImmediately)
        {
            Save();
        }
    }

    private void OnSaved(bool success)
    {
        CustomDebug.Log("Gpgs: game progress saved " + (success ? "True" : "False"));
        if (!success)
        {
            // After a failed save the cloud copy is requested again, and IsLoaded stays false
            // until that load succeeds. OnProgressSaved is raised without waiting for the reply.
            IsLoaded = false;
            LoadGameProgress();
        }

        OnProgressSaved?.Invoke(success);
    }

    private void OnLoaded(string? json)
    {
        CustomDebug.Log("Gpgs: json game progress loaded " + json);
        IsLoaded = false;
        // Memory is cleared before the reply is parsed, so a load never merges, and an unreadable
        // reply leaves the progress empty.
        gameProgress.Clear();
        JObject? document = ReadObject(json);
        if (document == null)
        {
            OnProgressLoad?.Invoke(false);
            return;
        }

        foreach ((string key, JToken? token) in document)
        {
            // Only plain values are kept. A nested object or array is stored as null, so HasKey
            // finds it but the getters return their default.
            gameProgress[key] = (token as JValue)?.Value;
        }

        // Set before the event so that handlers already see IsLoaded as true.
        IsLoaded = true;
        OnProgressLoad?.Invoke(true);
    }

    private static JObject? ReadObject(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            // Valid JSON that is not an object, such as "[1]", gives null just as malformed text
            // does.
            return JToken.Parse(json) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
