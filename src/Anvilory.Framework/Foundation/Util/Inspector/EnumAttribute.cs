/*
 * Supplies the text choices for a marked field, either from a fixed list or by reflection on a
 * source class. The constructors choose the mode by which fields they set: without listSourceClass
 * the list stays as given, with it alone the constants are read, and with listSourceMethod as well
 * the method is called. ReadList does the reflection and replaces listForEnum, which the getter
 * then returns.
 */
using System.Globalization;
using System.Reflection;

namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>
/// An inspector marker offering a list of text choices: given, or read from a class's constants or from a public static
/// method returning an object array (read again on every <see cref="ListForEnum"/> read).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumAttribute : Attribute
{
    private string?[] listForEnum = [];
    private readonly Type? listSourceClass;
    private readonly string? listSourceMethod;

    public EnumAttribute()
    {
    }

    public EnumAttribute(Type? sourceClassConstFields)
    {
        if (sourceClassConstFields != null)
        {
            listSourceClass = sourceClassConstFields;
            ReadList();
        }
    }

    public EnumAttribute(Type? sourceClassList, string? sourceMethodList)
    {
        if (sourceClassList != null)
        {
            listSourceClass = sourceClassList;
            // With an empty method name nothing is read here; listSourceMethod stays null, so the
            // getter lists the class's constants.
            if (!string.IsNullOrEmpty(sourceMethodList))
            {
                listSourceMethod = sourceMethodList;
                ReadList();
            }
        }
    }

    /// <summary>Each element's text; a null element is an argument error.</summary>
    public EnumAttribute(params object[] list)
    {
        ArgumentNullException.ThrowIfNull(list);
        listForEnum = list.Select(o => o == null ? throw new ArgumentNullException(nameof(list)) : Convert.ToString(o, CultureInfo.InvariantCulture)).ToArray();
    }

    public EnumAttribute(params string[] list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Copied, so later changes to the caller's array do not alter the choices.
        listForEnum = [.. list];
    }

    public string?[] ListForEnum
    {
        get
        {
            if (listSourceClass != null)
            {
                ReadList();
            }

            return listForEnum;
        }
    }

    private void ReadList()
    {
        if (listSourceClass == null)
        {
            return;
        }

        if (listSourceMethod == null)
        {
            // Only const fields pass; static readonly ones are not literal. For an enum type the
            // raw values are numbers, so the choices are digits, not member names.
            listForEnum = listSourceClass.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && !f.IsInitOnly)
                .Select(f => f.GetRawConstantValue())
                .Where(v => v != null)
                .Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))
                .ToArray();
            return;
        }

        MethodInfo? method = listSourceClass.GetMethod(listSourceMethod, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        // Array covariance lets a string[] match, but an int[] does not. A missing method or an
        // unmatched result leaves the previous list in place.
        if (method?.Invoke(null, null) is object?[] values)
        {
            // Null elements are kept here, whereas null constants are left out above.
            listForEnum = values.Select(v => v == null ? null : Convert.ToString(v, CultureInfo.InvariantCulture)).ToArray();
        }
    }
}
