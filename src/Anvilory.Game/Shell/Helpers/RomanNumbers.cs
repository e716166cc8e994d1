/*
 * Turns an integer into Roman letters by greedy subtraction: ToRoman walks a fixed table from the
 * largest value down and appends a row's letters for as long as its value still fits.
 */
using System.Text;

namespace Anvilory.Game.Shell.Helpers;

/// <summary>Roman numerals for collection titles.</summary>
public static class RomanNumbers
{
    /// <summary>
    /// Values must stay in descending order, with the subtractive pairs as rows of their own: 1994
    /// takes M, CM, XC and IV, giving MCMXCIV.
    /// </summary>
    private static readonly (int Value, string Letters)[] Numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>0 gives the empty text.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is below 0 or above 3999.</exception>
    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999)
        {
            throw new ArgumentOutOfRangeException(nameof(number), "insert value between 1 and 3999");
        }

        var text = new StringBuilder();
        foreach ((int value, string letters) in Numerals)
        {
            while (number >= value)
            {
                text.Append(letters);
                number -= value;
            }
        }

        return text.ToString();
    }
}
