using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Online.AbTests;

public sealed partial class AbTestService
{
    /// <summary>
    /// Start-up queue entry: fails without <see cref="IAbTestServiceSettings"/> in the container; otherwise always
    /// completes once the initialization has ended. Becomes <see cref="Instance"/> unless another service already started.
    /// </summary>
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        IAbTestServiceSettings? settings = Services.GetService<IAbTestServiceSettings>();
        if (settings == null)
        {
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        // An object made earlier through Instance that nobody started gives its place to the queue's service.
        AbTestService? current = instance;
        if (current != this && (current == null || current.Status == AbTestServiceStatus.None))
        {
            Interlocked.CompareExchange(ref instance, this, current);
        }

        this.onCompleteCallback = onCompleteCallback;
        Initialize(settings, () => this.onCompleteCallback?.Invoke());
    }

    /// <summary>
    /// Starts the initialization without waiting. When it ends, in any way, on the caller's synchronization context: a
    /// failure is logged, <paramref name="callback"/> runs, then <see cref="OnAbTestServiceInitialized"/> is raised.
    /// </summary>
    public void Initialize(IAbTestServiceSettings settings, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _ = RunInitializationAsync(settings, callback);
    }

    private async Task RunInitializationAsync(IAbTestServiceSettings settings, Action? callback)
    {
        try
        {
            await InitializeAsync(settings);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        callback?.Invoke();
        onAbTestServiceInitialized?.Invoke();
    }

    private async Task InitializeAsync(IAbTestServiceSettings settings)
    {
        if (Status != AbTestServiceStatus.None)
        {
            throw new InvalidOperationException(AlreadyStartedMessage);
        }

        Status = AbTestServiceStatus.Starting;
        TestsData = new Dictionary<Type, IAbTestData>(settings.TestsData);
        apiClient = settings.CreateApiClient();
        AbTestServiceData envelope = LoadEnvelope();

        IAbTestManifest? manifest = null;
        using (CancellationTokenSource timeout = CreateTimeout(settings.ManifestRequestingTimeout))
        {
            try
            {
                manifest = await apiClient.RequestAbTestManifestAsync(envelope, timeout.Token);
                if (apiClient is ApiClient client)
                {
                    remoteManifestModel = client.RemoteManifestModel;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        // Whatever goes wrong from here, the service reports ready: the objects keep what could be applied (their
        // compiled defaults at worst), so no reader is left without its data for the rest of the run.
        try
        {
            manifest?.PopulateTestsData(TestsData);
            if (envelope.IsModified)
            {
                DataStateService.Instance.Set(AbServiceDataStorage, envelope, true);
            }
        }
        catch (Exception e)
        {
            Log.Error("[ABTest] The manifest could not be applied in full; the test data keeps its defaults where it failed.");
            Log.Exception(e);
        }

        Status = AbTestServiceStatus.Ready;
    }

    private static CancellationTokenSource CreateTimeout(int seconds) =>
        seconds > 0 ? new CancellationTokenSource(seconds * MillisecondsPerSecond) : new CancellationTokenSource();
}
