/*
 * Adds single items or ranges to a hash set, tests for null or empty, and reads an element by
 * position. Duplicates need no check before adding, because HashSet.Add leaves the set unchanged
 * when the item is present.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>Helpers on hash sets.</summary>
public static class HashSetExtensions
{
    public static void AddIfNotContains<T>(this HashSet<T> set, T item) => set.Add(item);

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> range)
    {
        foreach (T item in range)
        {
            set.Add(item);
        }
    }

    public static void AddRangeIfNotContains<T>(this HashSet<T> set, IEnumerable<T> range)
    {
        foreach (T item in range)
        {
            set.AddIfNotContains(item);
        }
    }

    public static bool IsNullOrEmpty<T>(this HashSet<T>? set) => set == null || set.Count == 0;

    /// <summary>The element at the position in enumeration order, or the default value when there is none.</summary>
    public static T? ItemAtIndexLinear<T>(this HashSet<T>? set, int index)
    {
        // A negative index passes this guard but matches no position, so it also ends in the
        // default value.
        if (set == null || set.Count == 0 || index >= set.Count)
        {
            return default;
        }

        T? found = default;
        int position = 0;
        set.ForEach(item =>
        {
            // Compares first, then increments: for index 1 the first item is tested as 0 and the
            // second as 1.
            if (position++ == index)
            {
                found = item;
                return true;
            }

            return false;
        });
        return found;
    }
}
