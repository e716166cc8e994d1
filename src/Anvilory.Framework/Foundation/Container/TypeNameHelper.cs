/*
 * Builds a readable C#-style name for a runtime type by appending pieces to one shared
 * StringBuilder. The public overloads end in ProcessType, which sends generic types and arrays to
 * their own methods and writes keywords, type parameters and plain names itself. Those two methods
 * call ProcessType again for element types and type arguments, so nesting of any depth works, and
 * the same options travel through the whole recursion.
 */
using System.Text;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>Type names as C# writes them ("System.Collections.Generic.Dictionary&lt;string, int&gt;", "int[]"); used in every container message.</summary>
public static class TypeNameHelper
{
    /// <summary>
    /// Looked up by exact type, so an enum or a struct outside this table falls through to its
    /// ordinary name. Nullable int is generic and comes out as System.Nullable&lt;int&gt;, not
    /// int?.
    /// </summary>
    private static readonly Dictionary<Type, string> BuiltInTypeNames = new()
    {
        { typeof(void), "void" },
        { typeof(bool), "bool" },
        { typeof(byte), "byte" },
        { typeof(char), "char" },
        { typeof(decimal), "decimal" },
        { typeof(double), "double" },
        { typeof(float), "float" },
        { typeof(int), "int" },
        { typeof(long), "long" },
        { typeof(object), "object" },
        { typeof(sbyte), "sbyte" },
        { typeof(short), "short" },
        { typeof(string), "string" },
        { typeof(uint), "uint" },
        { typeof(ulong), "ulong" },
        { typeof(ushort), "ushort" },
    };

    public static string GetTypeDisplayName(Type type, bool fullName = true, bool includeGenericParameterNames = false)
    {
        var builder = new StringBuilder();
        ProcessType(builder, type, new DisplayNameOptions(fullName, includeGenericParameterNames));
        return builder.ToString();
    }

    public static string GetTypeDisplayName<T>() => GetTypeDisplayName(typeof(T));

    /// <summary>The name of the object's runtime type, or null for null.</summary>
    public static string? GetTypeDisplayName(object? item, bool fullName = true) =>
        item == null ? null : GetTypeDisplayName(item.GetType(), fullName);

    private static void ProcessType(StringBuilder builder, Type type, DisplayNameOptions options)
    {
        if (type.IsGenericType)
        {
            Type[] arguments = type.GetGenericArguments();
            ProcessGenericType(builder, type, arguments, arguments.Length, options);
        }
        else if (type.IsArray)
        {
            ProcessArrayType(builder, type, options);
        }
        else if (BuiltInTypeNames.TryGetValue(type, out string? keyword))
        {
            builder.Append(keyword);
        }
        else if (type.IsGenericParameter)
        {
            // With names off a type parameter writes nothing, which is how an open Dictionary ends
            // up as Dictionary<,>.
            if (options.IncludeGenericParameterNames)
            {
                builder.Append(type.Name);
            }
        }
        else
        {
            // FullName is null for some types built from open type parameters, hence the fall back
            // to Name.
            builder.Append(options.FullName ? type.FullName ?? type.Name : type.Name);
        }
    }

    private static void ProcessArrayType(StringBuilder builder, Type type, DisplayNameOptions options)
    {
        // The innermost element must be written first and the brackets then added from the
        // outermost array inwards, as C# does: a one-dimensional array of int[,] gives int[][,].
        Type inner = type;
        while (inner.IsArray)
        {
            inner = inner.GetElementType()!;
        }

        ProcessType(builder, inner, options);
        while (type.IsArray)
        {
            builder.Append('[').Append(',', type.GetArrayRank() - 1).Append(']');
            type = type.GetElementType()!;
        }
    }

    private static void ProcessGenericType(StringBuilder builder, Type type, Type[] arguments, int length, DisplayNameOptions options)
    {
        // Reflection gives a nested type its outer type's arguments first, so offset skips those.
        // For Outer<int>.Inner<string> the arguments are [int, string] and offset is 1: the
        // recursive call writes Outer<int> with length 1, then this call writes +Inner<string>.
        int offset = type.IsNested ? type.DeclaringType!.GetGenericArguments().Length : 0;
        if (options.FullName)
        {
            if (type.IsNested)
            {
                ProcessGenericType(builder, type.DeclaringType!, arguments, offset, options);
                builder.Append('+');
            }
            else if (!string.IsNullOrEmpty(type.Namespace))
            {
                builder.Append(type.Namespace).Append('.');
            }
        }

        int arityMark = type.Name.IndexOf('`');
        // No arity mark means the type adds no parameters of its own, as with
        // List<int>.Enumerator, so no angle brackets follow.
        if (arityMark <= 0)
        {
            builder.Append(type.Name);
            return;
        }

        builder.Append(type.Name, 0, arityMark).Append('<');
        for (int i = offset; i < length; i++)
        {
            ProcessType(builder, arguments[i], options);
            if (i + 1 == length)
            {
                continue;
            }

            builder.Append(',');
            if (options.IncludeGenericParameterNames || !arguments[i + 1].IsGenericParameter)
            {
                builder.Append(' ');
            }
        }

        builder.Append('>');
    }
}
