using System.Collections.ObjectModel;
using System.Collections.Specialized;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Startup;

/// <summary>
/// Base of the managers that start several SDK adapters (providers) one after another, each on the calling thread or
/// on a pool task, and report one overall status on the main thread at the frame step after the last provider
/// reported. Call <see cref="Initialize"/> from the main thread; providers may report from any thread.
/// </summary>
public abstract class ServicesInitializer : IInitializationResultNotifier
{
    private const string TaskErrorFormat = "Task {0} Exception Message";

    private readonly ObservableCollection<IInitializable> availableServices = [];
    private readonly Lock serviceInitializationLock = new();
    private readonly List<IInitializable> initializingServices = [];
    private bool isAnyServiceInitializationFailed;
    private IScheduler? scheduler;

    protected ServicesInitializer()
    {
        availableServices.CollectionChanged += AvailableServices_OnCollectionChanged;
    }

    /// <summary>The overall status of a pass: on the main thread, or at once on the calling thread for an empty pass.</summary>
    public event Action<InitializationStatus>? OnInitialized;

    /// <summary>Providers that reported a usable start, in report order; changed on the reporting thread under the initializer's lock.</summary>
    protected ObservableCollection<IInitializable> AvailableServices => availableServices;

    /// <summary>
    /// Starts the providers in order. The returned task ends when the last provider has been started (not when it has
    /// reported); a provider already waiting from an earlier pass is not started again. Errors of a provider's start
    /// are reported as <see cref="InitializationStatus.Failed"/> for it, and the next provider still starts.
    /// </summary>
    public async Task Initialize(IInitializable[] providers)
    {
        ArgumentNullException.ThrowIfNull(providers);
        if (providers.Length == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            OnInitialized?.Invoke(InitializationStatus.None);
            return;
        }

        // Read here, on the calling thread: the first read may create the scheduler's object.
        scheduler = Scheduler.Instance;

        // Everything is listed before the first start, so an early report cannot end the pass too soon.
        var startList = new List<IInitializable>();
        lock (serviceInitializationLock)
        {
            foreach (IInitializable provider in providers)
            {
                if (provider != null && !initializingServices.Contains(provider) && !startList.Contains(provider))
                {
                    initializingServices.Add(provider);
                    startList.Add(provider);
                }
            }
        }

        bool grantConsent = Services.GetService<IPrivacyManager>() == null;
        foreach (IInitializable provider in startList)
        {
            if (!provider.IsAsyncInitializationEnabled)
            {
                try
                {
                    InitializeService(provider, grantConsent);
                }
                catch (Exception e)
                {
                    OnStartFailed(provider, null, e);
                }

                continue;
            }

            Task? task = null;
            try
            {
                provider.PreInitialize();
                task = Task.Run(() => InitializeService(provider, grantConsent));
                await task;
            }
            catch (Exception e)
            {
                OnStartFailed(provider, task, e);
            }
        }
    }

    protected virtual void BeforeInitializationCallback(InitializationStatus status)
    {
    }

    protected virtual void AfterInitializationCallback(InitializationStatus status)
    {
    }

    /// <summary>Runs on the reporting thread while the initializer's lock is held.</summary>
    protected virtual void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
    }

    private void InitializeService(IInitializable provider, bool grantConsent)
    {
        if (grantConsent)
        {
            provider.SetUserConsent(true);
        }

        provider.OnServiceInitialized += Service_OnServiceInitialized;
        provider.Initialize();
    }

    private void OnStartFailed(IInitializable provider, Task? task, Exception error)
    {
        CustomDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, TaskErrorFormat, task?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty)
            + " " + error.Message + "with StackTrace " + error.StackTrace);

        // A provider that failed to start must not count as available if it reports later.
        provider.OnServiceInitialized -= Service_OnServiceInitialized;
        bool waiting;
        lock (serviceInitializationLock)
        {
            waiting = initializingServices.Contains(provider);
        }

        if (waiting)
        {
            Service_OnServiceInitialized(provider, InitializationStatus.Failed);
        }
    }

    private void Service_OnServiceInitialized(IInitializable provider, InitializationStatus status)
    {
        lock (serviceInitializationLock)
        {
            switch (status)
            {
                case InitializationStatus.Failed:
                    isAnyServiceInitializationFailed = true;
                    CustomDebug.LogError("Service " + provider.GetType().FullName + " initialized " + "with status " + status);
                    availableServices.Remove(provider);
                    break;
                case InitializationStatus.Skipped:
                    availableServices.Remove(provider);
                    break;
                default:
                    availableServices.Add(provider);
                    break;
            }

            // Only the report that empties the list ends the pass; a repeated report of a provider does not end it again.
            if (!initializingServices.Remove(provider) || initializingServices.Count > 0)
            {
                return;
            }

            InitializationStatus overall = isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
            (scheduler ?? Scheduler.Instance).CallMethodWithDelay(
                this,
                () =>
                {
                    BeforeInitializationCallback(overall);
                    OnInitialized?.Invoke(overall);
                    AfterInitializationCallback(overall);
                },
                0f,
                false);
        }
    }
}
