using System.Globalization;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Typed lookups in a data-source hub.</summary>
public static class DataSourceHubExtensions
{
    /// <summary>The source under T's simple name.</summary>
    public static IDataSource<T>? GetDataSource<T>(this IDataSourceHub hub)
        where T : DataModel => hub.GetDataSource<T>(DataSourceUtilities.GetIdentifierFromType<T>());

    /// <summary>The source under the identifier as a source of T, or null when none is registered.</summary>
    /// <exception cref="InvalidCastException">The registered source keeps another model type.</exception>
    public static IDataSource<T>? GetDataSource<T>(this IDataSourceHub hub, string identifier)
        where T : DataModel
    {
        ArgumentNullException.ThrowIfNull(hub);
        return hub.GetDataSource(identifier) switch
        {
            null => null,
            IDataSource<T> typed => typed,
            IDataSource other => throw new InvalidCastException(string.Format(
                CultureInfo.InvariantCulture,
                "Unable to reinterpret a data source of type {0} as data source of type {1}",
                other.GetType(),
                typeof(T))),
        };
    }
}
