namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Loads one model, keeps its one live instance, saves it and deletes its stored form. Main thread only.</summary>
public interface IDataSource
{
    string Identifier { get; }

    DataModel? DataModel { get; }

    Type DataModelType { get; }

    bool IsLoaded { get; }

    /// <summary>Whether a stored form exists.</summary>
    bool IsExists { get; }

    /// <summary>Reads the stored model, or makes a new one; does nothing when a model is already loaded.</summary>
    void Load();

    /// <summary>False when nothing is loaded or the write failed.</summary>
    bool Save();

    /// <summary>Removes the stored form only; a loaded model stays in memory.</summary>
    void Delete();

    /// <summary>Drops the live model, saving it first when asked.</summary>
    void Close(bool save);
}
