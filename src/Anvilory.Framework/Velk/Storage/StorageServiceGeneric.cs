using Anvilory.Framework.Velk.DataSources;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>Scope roots for platforms without the Java side: the engine's persistent data folder, and its temporary cache folder for Cache.</summary>
public class StorageServiceGeneric : StorageServiceBase
{
    public override string GetScopeLocation(StorageScope scope) => scope switch
    {
        StorageScope.Cache => Application.TemporaryCachePath,
        _ => GetScopeDefaultLocation(Application.PersistentDataPath, scope),
    };
}
