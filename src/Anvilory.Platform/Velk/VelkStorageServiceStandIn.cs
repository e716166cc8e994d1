using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Velk;

/// <summary>
/// Stand-in of the foundation library's Java storage class: the internal storage folder is "files" inside the engine's
/// data folder and the cache folder is the engine's temporary cache folder, both made when asked for. Any thread.
/// </summary>
public static class VelkStorageServiceStandIn
{
    public const string ClassName = "org.velk.foundation.storage.StorageService";
    public const string InternalFolderName = "files";

    public static string InternalStoragePath => Path.Combine(Application.PersistentDataPath, InternalFolderName);

    internal static void Register()
    {
        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("getInternalStoragePath", JavaType.String, [], _ => Directory.CreateDirectory(InternalStoragePath).FullName)
            .Method("getCacheStoragePath", JavaType.String, [], _ => Application.TemporaryCachePath));
    }
}
