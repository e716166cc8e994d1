using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>
/// A model with one application-wide instance, loaded on first use through the running host's storage service (by
/// default from "Roaming/{T}.dat" with backup rotation). Main thread.
/// </summary>
public abstract class DataModelSingleton<T> : DataModel
    where T : DataModelSingleton<T>, new()
{
    private static T? instance;

    static DataModelSingleton()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    /// <exception cref="InvalidOperationException">No host is attached.</exception>
    /// <exception cref="InvalidCastException">The hub holds a source of another model type under T's name.</exception>
    public static T Instance
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            string identifier = DataSourceUtilities.GetIdentifierFromType<T>();
            IStorageService service = Host().StorageService;
            IDataSource<T>? source = service.DataSources.GetDataSource<T>(identifier);
            if (source == null)
            {
                source = service.DataSourceFactory.CreateDefaultDataSource<T>(identifier);
                service.DataSources.Add(source);
            }

            source.Load();
            instance = source.DataModel;
            return instance!;
        }
    }

    /// <summary>Takes the source out of the hub, saves and closes the model, and forgets the instance; the next use loads again.</summary>
    public override void Close()
    {
        if (DataSource != null)
        {
            AppHost.Instance?.StorageService.DataSources.Remove(DataSource);
            base.Close();
        }

        instance = null;
    }

    private static IAppHost Host() =>
        AppHost.Instance ?? throw new InvalidOperationException("No application host is attached, so " + typeof(T).Name + " has no storage.");
}
