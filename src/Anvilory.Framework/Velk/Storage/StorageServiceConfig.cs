using Anvilory.Framework.Velk.DataSources;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>What the storage service starts with: its hub and its factory (replaceable before the host runs).</summary>
public class StorageServiceConfig
{
    public IDataSourceHub DataSources { get; } = new DataSourceHub();

    public IDataSourceFactory DataSourceFactory { get; set; } = new DataSourceFactory();
}
