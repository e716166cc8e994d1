/*
 * Forwards to the factory's own methods with a null identifier, which DataSourceFactory turns into
 * the model type's simple name. Two sources made this way for one type therefore share an
 * identifier, and a DataSourceHub accepts only one of them.
 */
namespace Anvilory.Framework.Velk.DataSources;

/// <summary>The factory's operations with the identifier taken from the model type.</summary>
public static class DataSourceFactoryExtensions
{
    public static IDataSource<T> CreateDefaultDataSource<T>(this IDataSourceFactory factory)
        where T : DataModel, new() => factory.CreateDefaultDataSource<T>(null);

    public static IDataSource<T> CreateDefaultKeyValueDataSource<T>(this IDataSourceFactory factory, string key)
        where T : DataModel, new() => factory.CreateDefaultKeyValueDataSource<T>(null, key);

    public static IDataSource<T> CreateDefaultFileSystemDataSource<T>(this IDataSourceFactory factory, string path, StorageScope scope)
        where T : DataModel, new() => factory.CreateDefaultFileSystemDataSource<T>(null, path, scope);
}
