namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Which root folder of the storage service a relative file path hangs from.</summary>
public enum StorageScope
{
    Undefined = 0,
    Roaming = 1,
    Local = 2,
    Cache = 3,
}
