/*
 * Appends a sequence to a linked list in the sequence's own order, and tests a list for null or
 * empty.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>Helpers on linked lists.</summary>
public static class LinkedListExtensions
{
    public static void AddRangeAsLast<T>(this LinkedList<T> list, IEnumerable<T> range)
    {
        foreach (T item in range)
        {
            list.AddLast(item);
        }
    }

    public static bool IsNullOrEmpty<T>(this LinkedList<T>? list) => list == null || list.Count == 0;
}
