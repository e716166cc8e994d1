namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Makes the default sources; an empty or missing identifier takes the model type's simple name.</summary>
public interface IDataSourceFactory
{
    IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new();

    IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new();

    IDataSource<T> CreateDefaultFileSystemDataSource<T>(string? identifier, string path, StorageScope scope)
        where T : DataModel, new();
}
