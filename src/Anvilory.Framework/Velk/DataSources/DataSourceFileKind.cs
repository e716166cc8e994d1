namespace Anvilory.Framework.Velk.DataSources;

/// <summary>The three files of a file data source: the live one, its backup and the temporary copy being written.</summary>
public enum DataSourceFileKind
{
    Actual = 0,
    Backup = 1,
    Temp = 2,
}
