using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>
/// The storage service: hub and factory taken from its configuration when the host runs it; saves every source on
/// each application pause. Main thread.
/// </summary>
public abstract class StorageServiceBase : IStorageService, IAppLifecycleHandler
{
    public const string RoamingDirectory = "Roaming";
    public const string LocalDirectory = "Local";
    public const string CacheDirectory = "Cache";

    private IDataSourceHub? dataSources;
    private IDataSourceFactory? dataSourceFactory;

    /// <exception cref="InvalidOperationException">The service has not been run yet.</exception>
    public IDataSourceHub DataSources => dataSources ?? throw NotRunning();

    /// <exception cref="InvalidOperationException">The service has not been run yet.</exception>
    public IDataSourceFactory DataSourceFactory => dataSourceFactory ?? throw NotRunning();

    /// <summary>The scope's folder under <paramref name="rootPath"/>: "Roaming", "Local" or "Cache".</summary>
    /// <exception cref="NotImplementedException">Any other scope.</exception>
    public static string GetScopeDefaultLocation(string rootPath, StorageScope scope) => scope switch
    {
        StorageScope.Roaming => Path.Combine(rootPath, RoamingDirectory),
        StorageScope.Local => Path.Combine(rootPath, LocalDirectory),
        StorageScope.Cache => Path.Combine(rootPath, CacheDirectory),
        _ => throw UnknownScope(scope),
    };

    public abstract string GetScopeLocation(StorageScope scope);

    /// <summary>Takes the hub and the factory from the configuration; completes at once.</summary>
    public virtual Task RunAsync(StorageServiceConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        dataSources = config.DataSources;
        dataSourceFactory = config.DataSourceFactory;
        return Task.CompletedTask;
    }

    public void OnAppLaunch()
    {
    }

    public void OnAppResume()
    {
    }

    /// <exception cref="AggregateException">One or more sources failed to save; the others were saved.</exception>
    public void OnAppPause() => DataSources.SaveAll();

    public void OnAppQuit()
    {
    }

    protected static NotImplementedException UnknownScope(StorageScope scope) =>
        new("Unable to determine a root path for storage scope '$" + scope + "'");

    private static InvalidOperationException NotRunning() => new("The storage service has not been run by an application host yet.");
}
