/*
 * Pairs a storage with a serializer to give a model type a ready data source. Nothing is loaded or
 * registered here: the caller loads the source and adds it to a hub if wanted. The default source
 * goes through the file-system method, so both share one set-up.
 */
using Anvilory.Framework.Velk.Serialization;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>
/// The default sources: a BSON file "{identifier}.dat" in the Roaming scope with backup rotation, or JSON text in the
/// engine's preference store.
/// </summary>
public class DataSourceFactory : IDataSourceFactory
{
    public IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new()
    {
        // Resolved first because the file name is built from it: null for a model type Settings
        // gives Settings.dat.
        string id = Identifier<T>(identifier);
        return CreateDefaultFileSystemDataSource<T>(id, DataSourceUtilities.GetPathFromIdentifier(id), StorageScope.Roaming);
    }

    public IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new() =>
        new KeyValueDataSource<T>(Identifier<T>(identifier), key, new PlayerPrefsStorage(), new JsonDataSerializer());

    /// <summary>
    /// A rooted path makes the source ignore the scope and report Undefined.
    /// </summary>
    public IDataSource<T> CreateDefaultFileSystemDataSource<T>(string? identifier, string path, StorageScope scope)
        where T : DataModel, new() =>
        new FileSystemDataSource<T>(Identifier<T>(identifier), path, new CommonFileSystemStorage(), new BsonDataSerializer(), scope, DataSourceBackupMode.KeepPreviousCopy);

    private static string Identifier<T>(string? identifier) =>
        string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;
}
