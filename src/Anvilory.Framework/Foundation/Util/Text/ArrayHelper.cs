namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>Grows and shrinks arrays held in fields (passed by reference).</summary>
public static class ArrayHelper
{
    /// <summary>Replaces the array by a copy one longer ending in the element (a null array becomes a one-element array).</summary>
    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        if (array == null)
        {
            array = [elToAdd];
            return elToAdd;
        }

        var longer = new T[array.Length + 1];
        Array.Copy(array, longer, array.Length);
        longer[^1] = elToAdd;
        array = longer;
        return elToAdd;
    }

    public static T AddArrayElement<T>(ref T[]? array)
        where T : new() => AddArrayElement(ref array, new T());

    /// <summary>Replaces the array by a copy without the element; an index outside it logs and changes nothing.</summary>
    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index >= array.Length)
        {
            CustomDebug.LogWarning("invalid index in DeleteArrayElement: " + index);
            return;
        }

        array = array.RemoveAt(index);
    }
}
