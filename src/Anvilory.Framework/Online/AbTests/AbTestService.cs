using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Engine.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>
/// The A/B client: at start-up fetches the manifest, draws a group for a new player, merges new replies into the stored
/// manifest and fills every registered test-data object in place. The object the start-up queue makes is the one
/// <see cref="Instance"/> returns. Main-thread synchronization context; the static event may be joined from any thread.
/// </summary>
[InitQueueService(-202, typeof(IAbTestService))]
public sealed partial class AbTestService : IAbTestService, IInitializableService
{
    public const string AbServiceDataStorage = "ab_service_data_storage";
    public const string TestUrlToggleState = "test_url_toggle_state";
    public const string NotReadyMessage = "The service is not ready.";
    public const string AlreadyStartedMessage = "Service is already running or starting.";

    private const int MillisecondsPerSecond = 1000;

    private static Action? onAbTestServiceInitialized;
    private static AbTestService? instance;

    private Action? onCompleteCallback;
    private AbTestManifestModel? remoteManifestModel;
    private IApiClient? apiClient;

    static AbTestService()
    {
        EngineSingletonRegistry.Track(() =>
        {
            instance = null;
            onAbTestServiceInitialized = null;
        });
    }

    /// <summary>The first service made becomes <see cref="Instance"/>.</summary>
    public AbTestService()
    {
        Interlocked.CompareExchange(ref instance, this, null);
    }

    /// <summary>Raised on the main thread when an initialization has ended, however it ended.</summary>
    public static event Action? OnAbTestServiceInitialized
    {
        add
        {
            Action? seen;
            Action? current = onAbTestServiceInitialized;
            do
            {
                seen = current;
                current = Interlocked.CompareExchange(ref onAbTestServiceInitialized, (Action?)Delegate.Combine(seen, value), seen);
            }
            while (current != seen);
        }

        remove
        {
            Action? seen;
            Action? current = onAbTestServiceInitialized;
            do
            {
                seen = current;
                current = Interlocked.CompareExchange(ref onAbTestServiceInitialized, (Action?)Delegate.Remove(seen, value), seen);
            }
            while (current != seen);
        }
    }

    /// <summary>
    /// The service of the run: the one the start-up queue made and started, or, where nothing made one, a new one that
    /// the caller starts itself with <see cref="Initialize"/>.
    /// </summary>
    [Obsolete("Consider using ServiceContainer binding")]
    public static AbTestService Instance
    {
        get
        {
            if (instance == null)
            {
                _ = new AbTestService();
            }

            return instance!;
        }
    }

    public AbTestServiceStatus Status { get; private set; }

    public bool IsReady => Status == AbTestServiceStatus.Ready;

    /// <summary>The objects being filled, keyed by their runtime type, in registration order.</summary>
    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    /// <summary>The developer toggle that sends the manifest request to the server's test folder; kept in the data state.</summary>
    public bool ShouldUseTestUrl
    {
        get => DataStateService.Instance.Get(TestUrlToggleState, false);
        set => DataStateService.Instance.Set(TestUrlToggleState, value, true);
    }

    /// <summary>The reply model of the start-up request, or null.</summary>
    public IAbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    /// <summary>The group of the manifest the start-up request returned; empty before a request has completed.</summary>
    public string CurrentGroupName => apiClient?.LocalManifestGroup ?? string.Empty;

    public string GetDefaultGroupName() => AbTestManifest.DefaultGroupName;

    /// <summary>The first registered object whose type is, derives from or implements T; null when none does.</summary>
    /// <exception cref="InvalidOperationException">The service is not ready.</exception>
    public T? GetTestData<T>()
        where T : class
    {
        if (!IsReady)
        {
            throw new InvalidOperationException(NotReadyMessage);
        }

        foreach ((Type type, IAbTestData data) in TestsData)
        {
            if (typeof(T).IsAssignableFrom(type))
            {
                return data as T;
            }
        }

        return null;
    }

    /// <summary>The stored envelope, or a new empty one when none is stored or it cannot be read (logged).</summary>
    public IAbTestServiceData LoadServiceData() => LoadEnvelope();

    /// <summary>
    /// Developer operation: stores a manifest made of the model's remote configuration and the given group at once and
    /// fills the registered objects from it. <see cref="CurrentGroupName"/> keeps its value until the next start.
    /// </summary>
    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag)
    {
        ArgumentNullException.ThrowIfNull(model);
        IRemoteConfigModel? config = model.RemoteConfig;
        var manifest = new AbTestManifest
        {
            AbTestGroupName = groupName,
            RemoteConfigData = config?.Data,
            RemoteConfigVersion = config is RemoteConfigModel concrete ? concrete.Version : config?.Version,
            ETag = eTag,
            AbTestData = groupData,
        };
        AbTestServiceData envelope = LoadEnvelope();
        envelope.ManifestVersion = AbTestManifest.FormatVersion;
        envelope.ManifestData = manifest.ToJObject();
        DataStateService.Instance.Set(AbServiceDataStorage, envelope, true);
        PlayerPrefs.Save();
        manifest.PopulateTestsData(TestsData);
    }

    /// <summary>Developer operation: forgets the stored manifest and reply, then deletes every stored preference of the game.</summary>
    public void ResetAbTestData()
    {
        DataStateService.Instance.Remove(AbServiceDataStorage);
        DataStateService.Instance.Remove(ApiClient.RemoteManifestStorage);
        PlayerPrefs.DeleteAll();
    }

    /// <summary>
    /// Merges the JSON forms of the objects into one object (lists merged as a union) and appends it as JSON text to
    /// the file at <paramref name="path"/>.
    /// </summary>
    public static void DumpTestsData(string path, IEnumerable<object> objects)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(objects);
        JsonSerializer serializer = AbTestServiceUtils.CreateDefaultJsonSerializer(JsonSettings.Models);
        var merged = new JObject();
        var union = new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Union };
        foreach (object item in objects)
        {
            merged.Merge(JObject.FromObject(item, serializer), union);
        }

        File.AppendAllText(path, merged.ToString(Formatting.Indented));
    }

    private static AbTestServiceData LoadEnvelope()
    {
        try
        {
            return DataStateService.Instance.Get<AbTestServiceData?>(AbServiceDataStorage, null) ?? new AbTestServiceData();
        }
        catch (JsonException e)
        {
            Log.Warning("[ABTest] The stored A/B data cannot be read and is started afresh: " + e.Message);
            return new AbTestServiceData();
        }
    }
}
