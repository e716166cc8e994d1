namespace Anvilory.Framework.Velk.DataSources;

/// <summary>An application's data sources by identifier (exact, case-sensitive). Main thread only.</summary>
public interface IDataSourceHub : ICollection<IDataSource>
{
    bool Contains(string identifier);

    bool Remove(string identifier);

    /// <summary>The source, or null.</summary>
    IDataSource? GetDataSource(string identifier);

    /// <exception cref="KeyNotFoundException">No source has that identifier.</exception>
    IDataSource this[string identifier] { get; }

    /// <summary>Saves every source; failures are collected and thrown together at the end.</summary>
    void SaveAll();

    /// <summary>Closes every source; the sources stay in the hub. Failures are collected and thrown together at the end.</summary>
    void CloseAll(bool save);

    /// <summary>Deletes every stored form; sources and loaded models stay. Failures are collected and thrown together at the end.</summary>
    void DeleteAll();
}
