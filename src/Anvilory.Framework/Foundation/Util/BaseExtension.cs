namespace Anvilory.Framework.Foundation.Util;

/// <summary>Enum values and version parsing.</summary>
public static class BaseExtension
{
    /// <summary>All values of the enum in ascending order of value.</summary>
    public static IEnumerable<T> GetEnumValues<T>()
        where T : struct, Enum => Enum.GetValues<T>().OrderBy(v => v);

    /// <summary>Two to four dot-separated non-negative integers; anything else throws a format or argument error.</summary>
    public static Version ToVersion(this string v) => Version.Parse(v);
}
