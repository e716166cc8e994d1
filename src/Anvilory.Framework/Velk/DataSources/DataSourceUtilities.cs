namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Identifiers, file names and model casts shared by the data sources.</summary>
public static class DataSourceUtilities
{
    public const string FileExtension = ".dat";

    /// <summary>The simple name of T, without namespace.</summary>
    public static string GetIdentifierFromType<T>() => typeof(T).Name;

    public static string GetPathFromIdentifier(string identifier) => identifier + FileExtension;

    /// <summary>Null stays null; a T (or derived) is returned as T.</summary>
    /// <exception cref="InvalidCastException">The data is of another type.</exception>
    public static T? ConvertToDataModel<T>(object? data)
        where T : class
    {
        return data switch
        {
            null => null,
            T model => model,
            _ => throw new InvalidCastException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "The type if data '{0}' doesn't match expected type of data model '{1}'",
                data.GetType(),
                typeof(T))),
        };
    }
}
