using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Velk.DataSources;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>
/// Scope roots from the library's Java storage class: Roaming and Local inside the internal storage folder, Cache the
/// platform cache folder itself. Both paths are asked once and cached.
/// </summary>
public class StorageServiceAndroid : StorageServiceBase
{
    public const string StorageServiceClassName = "org.velk.foundation.storage.StorageService";

    private static AndroidJavaClass? storageServiceClass;
    private string? internalStoragePath;
    private string? cacheStoragePath;

    public override string GetScopeLocation(StorageScope scope) => scope switch
    {
        StorageScope.Roaming or StorageScope.Local => GetScopeDefaultLocation(internalStoragePath ??= CallPath("getInternalStoragePath"), scope),
        StorageScope.Cache => cacheStoragePath ??= CallPath("getCacheStoragePath"),
        _ => throw UnknownScope(scope),
    };

    private static string CallPath(string method)
    {
        string? path = null;
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            storageServiceClass ??= new AndroidJavaClass(StorageServiceClassName);
            path = storageServiceClass.CallStatic<string>(method);
        });
        return path ?? throw new InvalidOperationException(StorageServiceClassName + "." + method + " gave no folder.");
    }
}
