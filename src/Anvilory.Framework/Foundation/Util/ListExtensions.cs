namespace Anvilory.Framework.Foundation.Util;

/// <summary>A growable list used as a queue, and safe first/last reads.</summary>
public static class ListExtensions
{
    public static void Enqueue<T>(this List<T> list, T item) => list.Add(item);

    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    public static T Dequeue<T>(this List<T> list)
    {
        T item = list[0];
        list.RemoveAt(0);
        return item;
    }

    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    public static T Peek<T>(this List<T> list) => list[0];

    /// <summary>Element 0, or the default value for a null or empty list.</summary>
    public static T? First<T>(this List<T>? list) => list == null || list.Count == 0 ? default : list[0];

    /// <summary>The last element, or the default value for a null or empty list.</summary>
    public static T? Last<T>(this List<T>? list) => list == null || list.Count == 0 ? default : list[^1];

    public static bool IsNullOrEmpty<T>(this List<T>? list) => list == null || list.Count == 0;
}
