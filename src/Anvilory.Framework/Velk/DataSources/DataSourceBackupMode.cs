namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Whether a file data source keeps the previous live file as a backup to fall back on.</summary>
public enum DataSourceBackupMode
{
    Disabled = 0,
    KeepPreviousCopy = 1,
}
