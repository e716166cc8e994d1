/*
 * Offers independent, stateless helpers for shortening numbers inside text, changing name style,
 * removing characters, parsing numbers and searching by predicate. Methods that edit by position
 * walk from the end to the start, so a change in length never shifts the part still to be visited.
 * The parse helpers return the caller's default instead of throwing on bad text, while the removal
 * helpers pass null through as null.
 */
using System.Globalization;
using System.Text;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Helpers on strings. The number parses use the current culture, as typed text does.</summary>
public static class StringExtension
{
    public const char UNDERSCORE_SYMBOL = '_';
    public const int STANDARD_VARIABLE_NAME_MAX_WORDS_COUNT = 5;
    public const char ASCII_NL = '\n';
    public const char ASCII_WS = ' ';

    private const int ThousandDigits = 3;
    private const int MillionDigits = 6;

    /// <summary>Shortens every run of four or more digits to "k" or "M" ("1234" gives "1.2k", "1234567" gives "1.2M"); null gives "".</summary>
    public static string GetShortNumberForm(this string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return string.Empty;
        }

        var builder = new StringBuilder(s);
        int end = s.Length;
        // Indexes come from the unchanged s while edits go to builder; they agree because only
        // text to the right of end has been edited so far.
        while (end > 0)
        {
            if (!char.IsAsciiDigit(s[end - 1]))
            {
                end--;
                continue;
            }

            // Widens the run leftward to its first digit, so "1234" is shortened as a whole and
            // not digit by digit.
            int start = end - 1;
            while (start > 0 && char.IsAsciiDigit(s[start - 1]))
            {
                start--;
            }

            ShortenRun(builder, start, end - start);
            end = start;
        }

        return builder.ToString();
    }

    /// <summary>"PascalCase" gives "pascal_case", "ABC" gives "a_b_c"; no leading '_'.</summary>
    public static string PascalToSnakeCase(this string s)
    {
        var builder = new StringBuilder(s, s.Length + STANDARD_VARIABLE_NAME_MAX_WORDS_COUNT);
        // Going backward keeps i valid after each insert: "ABC" becomes "ABc", "AB_c", "A_b_c" and
        // finally "a_b_c".
        for (int i = s.Length - 1; i >= 0; i--)
        {
            if (char.IsUpper(s[i]))
            {
                builder[i] = char.ToLowerInvariant(s[i]);
                if (i > 0)
                {
                    builder.Insert(i, UNDERSCORE_SYMBOL);
                }
            }
        }

        return builder.ToString();
    }

    public static string? RemoveChars(this string? s, char removeChar) => s?.Replace(removeChar.ToString(), string.Empty, StringComparison.Ordinal);

    public static string? RemoveCharsNewline(this string? s) => s.RemoveChars(ASCII_NL);

    /// <summary>Removes the space character only; tabs and other white space stay.</summary>
    public static string? RemoveCharsWhiteSpace(this string? s) => s.RemoveChars(ASCII_WS);

    /// <summary>Removes every character below code 32 except '\n'.</summary>
    public static string? RemoveCharsControl(this string? s)
    {
        if (s == null)
        {
            return null;
        }

        var builder = new StringBuilder(s.Length);
        foreach (char c in s)
        {
            // Tabs and carriage returns are dropped, so "\r\n" is left as "\n".
            if (c >= ASCII_WS || c == ASCII_NL)
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    /// <summary>
    /// Returns source unchanged when find is absent; replacing "-" with "+" in "a-b-c" gives
    /// "a-b+c".
    /// </summary>
    public static string ReplaceLastOccurrence(this string source, string find, string replace)
    {
        int place = source.LastIndexOf(find, StringComparison.InvariantCulture);
        return place < 0 ? source : source.Remove(place, find.Length).Insert(place, replace);
    }

    /// <summary>
    /// Null, malformed or out-of-range text gives defaultValue; surrounding white space and a
    /// leading sign are accepted.
    /// </summary>
    public static int ParseInt(this string? str, int defaultValue) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out int value) ? value : defaultValue;

    /// <summary>
    /// Also accepts group separators and exponents, so "1,234.5" reads as 1234.5 under a culture
    /// that uses a comma for groups.
    /// </summary>
    public static float ParseFloat(this string? str, float defaultValue) =>
        float.TryParse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out float value) ? value : defaultValue;

    public static ushort ParseUShort(this string? str, ushort defaultValue) =>
        ushort.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out ushort value) ? value : defaultValue;

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static int IndexOf(this string s, Func<char, bool> predicate)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (predicate(s[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Tests from the end and stops at the first match; an empty string gives -1 without calling
    /// the predicate.
    /// </summary>
    public static int LastIndexOf(this string s, Func<char, bool> predicate)
    {
        for (int i = s.Length - 1; i >= 0; i--)
        {
            if (predicate(s[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static void ShortenRun(StringBuilder builder, int start, int length)
    {
        if (length <= ThousandDigits)
        {
            return;
        }

        // Seven or more digits count as millions; there is no larger unit, so "1234567890" becomes
        // "1234M".
        bool millions = length > MillionDigits;
        int cut = millions ? MillionDigits : ThousandDigits;
        int kept = length - cut;
        char firstCut = builder[start + kept];
        string replacement = millions ? "M" : "k";
        // One decimal is added only when at most two digits are kept and it is not zero: "12345"
        // gives "12.3k", "12045" gives "12k" and "123456" gives "123k". Digits are cut, not
        // rounded, so "1999" gives "1.9k".
        if (kept <= 2 && firstCut != '0')
        {
            replacement = "." + firstCut + replacement;
        }

        builder.Remove(start + kept, cut).Insert(start + kept, replacement);
    }
}
