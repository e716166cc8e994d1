/*
 * Each check compares its input and, on failure, throws an AssertionException whose text is the
 * caller's message or, when that is null, a default naming the expected and actual values.
 */
using System.Diagnostics;
using System.Globalization;

namespace Anvilory.Framework.Foundation.Util.Assertions;

/// <summary>Checks that raise an <see cref="AssertionException"/> with the caller's message or a fixed default; nothing is logged.</summary>
public static class Assert
{
    /// <summary>
    /// The attribute does more than guide the debugger: AssertionException.StackTrace skips frames
    /// that carry it, so the printed trace starts at the code that called the check.
    /// </summary>
    [DebuggerHidden]
    public static void IsTrue(bool condition, string? message = null)
    {
        if (!condition)
        {
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'true'\nBut was: 'false'");
        }
    }

    [DebuggerHidden]
    public static void IsNull(object? obj, string? message = null)
    {
        if (obj != null)
        {
            throw new AssertionException(message ?? string.Format(CultureInfo.InvariantCulture, "Assertion exception.\nExpected: 'null'\nBut was: '{0}'", obj));
        }
    }

    [DebuggerHidden]
    public static void IsNotNull(object? obj, string? message = null)
    {
        if (obj == null)
        {
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'not null'\nBut was: 'null'");
        }
    }

    /// <summary>
    /// The actual value comes first: AreEquals(2, 3) reports Expected '3' and But was '2', so
    /// swapped arguments give a misleading message.
    /// </summary>
    [DebuggerHidden]
    public static void AreEquals(int actual, int expected, string? message = null)
    {
        if (actual != expected)
        {
            throw new AssertionException(message ?? string.Format(CultureInfo.InvariantCulture, "Assertion exception.\nExpected: '{0}'\nBut was: '{1}'", expected, actual));
        }
    }

    [DebuggerHidden]
    public static void Throw(string? message = null) =>
        throw new AssertionException(message ?? "Assertion exception was thrown explicitly.");
}
