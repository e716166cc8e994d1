namespace Anvilory.Framework.Foundation.Util;

/// <summary>Helpers on numbers.</summary>
public static class NumericExtension
{
    /// <summary>min when below min, else value when at most max, else max (min is tested first).</summary>
    public static T Clamp<T>(this T value, T min, T max)
        where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>Keeps <paramref name="tail"/> decimals by truncation toward zero; defined while value × 10^tail fits a 32-bit integer.</summary>
    public static float Cut(this float value, int tail)
    {
        float factor = MathF.Pow(10f, tail);
        return (int)(value * factor) / factor;
    }

    public static bool IsEven(this int value) => (value & 1) == 0;

    public static bool IsOdd(this int value) => (value & 1) == 1;
}
