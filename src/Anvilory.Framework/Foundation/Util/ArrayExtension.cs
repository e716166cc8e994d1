namespace Anvilory.Framework.Foundation.Util;

/// <summary>Helpers on lists and arrays; random picks use the engine's random stream unless a factory (min inclusive, max exclusive) is given. Any thread, but the engine's random stream is the main thread's.</summary>
public static class ArrayExtension
{
    /// <summary>Appends the element unless the list already contains it.</summary>
    public static bool AddExclusive<T>(this IList<T> list, T element)
    {
        if (list.Contains(element))
        {
            return false;
        }

        list.Add(element);
        return true;
    }

    public static void AddRangeExclusive<T>(this IList<T> list, IList<T> elements)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            list.AddExclusive(elements[i]);
        }
    }

    /// <summary>Inserts the element unless contained; the index is clamped to [0, count].</summary>
    public static bool InsertExclusive<T>(this IList<T> list, int index, T element)
    {
        if (list.Contains(element))
        {
            return false;
        }

        index = index.Clamp(0, list.Count);
        if (index == list.Count)
        {
            list.Add(element);
        }
        else
        {
            list.Insert(index, element);
        }

        return true;
    }

    /// <summary>Whether some element is the same live engine object as the value.</summary>
    public static bool ArrayContains<T>(this T[]? array, T value)
        where T : EngineObject?
    {
        if (array == null || !value.IsAlive())
        {
            return false;
        }

        foreach (T element in array)
        {
            if (element == value)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Equal counts and the same engine object at every position where the first list holds a live one.</summary>
    public static bool ArrayEqual<T>(this IList<T>? list1, IList<T>? list2)
        where T : EngineObject?
    {
        if (list1 == null || list2 == null || list1.Count != list2.Count)
        {
            return false;
        }

        for (int i = 0; i < list1.Count; i++)
        {
            if (list1[i].IsAlive() && list1[i] != list2[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The elements of each list that the other lacks: first list's, then second's, each in its order; duplicates stay.</summary>
    public static List<T> Diff<T>(this IList<T> list1, IList<T> list2)
    {
        var result = new List<T>();
        result.AddRange(list1.Where(e => !list2.Contains(e)));
        result.AddRange(list2.Where(e => !list1.Contains(e)));
        return result;
    }

    /// <summary>The same array when long enough (or exactly as long, when not <paramref name="ensureAtLeast"/>), else a new array of defaults; nothing is copied.</summary>
    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast)
    {
        if (array != null && (ensureAtLeast ? array.Length >= desiredLength : array.Length == desiredLength))
        {
            return array;
        }

        return new T[desiredLength];
    }

    public static T[] FillWith<T>(this T[] array, T with)
    {
        Array.Fill(array, with);
        return array;
    }

    public static T[] FillWith<T>(this T[] array, Func<T> with)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = with();
        }

        return array;
    }

    public static T[] FillWith<T>(this T[] array, Func<int, T> with)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = with(i);
        }

        return array;
    }

    public static T[,] FillWith<T>(this T[,] array, T with) => array.FillWith((_, _) => with);

    public static T[,] FillWith<T>(this T[,] array, Func<T> with) => array.FillWith((_, _) => with());

    /// <summary>Calls run with the second index in the outer loop.</summary>
    public static T[,] FillWith<T>(this T[,] array, Func<int, int, T> with)
    {
        for (int j = 0; j < array.GetLength(1); j++)
        {
            for (int i = 0; i < array.GetLength(0); i++)
            {
                array[i, j] = with(i, j);
            }
        }

        return array;
    }

    public static TList InitWith<TList, T>(this TList list, T with, int count)
        where TList : ICollection<T> => list.InitWith<TList, T>(_ => with, count);

    public static TList InitWith<TList, T>(this TList list, Func<T> with, int count)
        where TList : ICollection<T> => list.InitWith<TList, T>(_ => with(), count);

    /// <summary>Clears the collection, then appends <paramref name="count"/> elements with(i), i from 0.</summary>
    public static TList InitWith<TList, T>(this TList list, Func<int, T> with, int count)
        where TList : ICollection<T>
    {
        list.Clear();
        for (int i = 0; i < count; i++)
        {
            list.Add(with(i));
        }

        return list;
    }

    public static T? FirstObject<T>(this IList<T> list) => list.Count == 0 ? default : list[0];

    public static T? LastObject<T>(this IList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Calls the function for each element in order and stops after the first call that returns true.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Func<T, bool>? breakFunc)
    {
        if (breakFunc == null)
        {
            return;
        }

        foreach (T element in sequence)
        {
            if (breakFunc(element))
            {
                return;
            }
        }
    }

    public static T? RandomObject<T>(this IList<T> list) => list.RandomObject(EngineRandom.Range);

    public static T? RandomObject<T>(this IList<T> list, Func<int, int, int> randomFactory) =>
        list.Count == 0 ? default : list[randomFactory(0, list.Count)];

    /// <summary>k distinct elements in random order: k = 1 when <paramref name="elementsCount"/> is 0 or less, else min(n, elementsCount).</summary>
    public static List<T> RandomObjects<T>(this IEnumerable<T> sequence, int elementsCount)
    {
        List<T> all = [.. sequence];
        int take = Math.Min(all.Count, elementsCount <= 0 ? 1 : elementsCount);
        // A partial shuffle from the engine's stream, so a seeded run picks the same elements.
        for (int i = 0; i < take; i++)
        {
            int j = EngineRandom.Range(i, all.Count);
            (all[i], all[j]) = (all[j], all[i]);
        }

        return all.GetRange(0, take);
    }

    /// <summary>The same array when the index is outside it, else a new array without that element.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
        {
            return array;
        }

        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(EngineRandom.Range);

    /// <summary>In place, from the end: for n = count down to 2, swaps the element at randomFactory(0, n) with the one at n - 1.</summary>
    public static void Shuffle<T>(this IList<T> list, Func<int, int, int> randomFactory)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = randomFactory(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
