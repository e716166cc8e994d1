using Anvilory.Framework.Velk.DataSources;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>An application's data-source hub, its factory of default sources and the root folder of each storage scope. Main thread.</summary>
public interface IStorageService
{
    IDataSourceHub DataSources { get; }

    IDataSourceFactory DataSourceFactory { get; }

    /// <exception cref="NotImplementedException">The scope has no root.</exception>
    string GetScopeLocation(StorageScope scope);
}
