/*
 * Registers sources in a dictionary under the identifier each one reports, so lookups and
 * duplicate checks go by that string. The bulk operations share one helper that gives every source
 * its turn before reporting failures. Removing or clearing only unregisters a source, without
 * saving or closing its model, so call CloseAll first when changes must be kept.
 */
using System.Collections;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>The data sources of an application, one per identifier; enumeration is in no defined order. Main thread only.</summary>
public class DataSourceHub : IDataSourceHub
{
    private readonly Dictionary<string, IDataSource> dataSources = new(StringComparer.Ordinal);

    public int Count => dataSources.Count;

    public bool IsReadOnly => false;

    public IDataSource this[string identifier] => dataSources[identifier];

    /// <exception cref="ArgumentException">A source with the same identifier is registered.</exception>
    public void Add(IDataSource item)
    {
        ArgumentNullException.ThrowIfNull(item);
        dataSources.Add(item.Identifier, item);
    }

    public void Clear() => dataSources.Clear();

    public bool Contains(string identifier) => dataSources.ContainsKey(identifier);

    /// <summary>True only when the source registered under its identifier is that very object.</summary>
    public bool Contains(IDataSource item) =>
        item != null && dataSources.TryGetValue(item.Identifier, out IDataSource? registered) && ReferenceEquals(registered, item);

    public void CopyTo(IDataSource[] array, int arrayIndex) => dataSources.Values.CopyTo(array, arrayIndex);

    public bool Remove(string identifier) => dataSources.Remove(identifier);

    /// <summary>
    /// The reference check in Contains comes first, so passing another source with the same
    /// identifier removes nothing and returns false.
    /// </summary>
    public bool Remove(IDataSource item) => Contains(item) && dataSources.Remove(item.Identifier);

    public IDataSource? GetDataSource(string identifier) => dataSources.GetValueOrDefault(identifier);

    /// <summary>
    /// Only thrown exceptions are collected; the false Save returns when nothing is loaded is
    /// ignored.
    /// </summary>
    public void SaveAll() => ForEach(nameof(SaveAll), source => source.Save());

    public void CloseAll(bool save) => ForEach(nameof(CloseAll), source => source.Close(save));

    public void DeleteAll() => ForEach(nameof(DeleteAll), source => source.Delete());

    public IEnumerator<IDataSource> GetEnumerator() => dataSources.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ForEach(string method, Action<IDataSource> action)
    {
        List<Exception>? failures = null;
        // The array is a snapshot, so an action may add or remove sources without breaking the
        // loop; one added meanwhile is not visited.
        foreach (IDataSource source in dataSources.Values.ToArray())
        {
            try
            {
                action(source);
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }

        if (failures != null)
        {
            // Thrown after the loop: if the second of three sources fails, the third is still
            // processed and the exception carries one inner exception.
            throw new AggregateException("One or more exceptions occurred in method '" + method + "'.", failures);
        }
    }
}
