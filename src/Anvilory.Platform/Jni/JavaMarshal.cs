/*
 * Enforces the declared Java signatures at the boundary between managed callers and class bodies,
 * without any widening or other conversion between types. JavaRuntime.Invoke passes arguments
 * through ToJava before it records the call and runs the body, so a rejected call leaves no
 * record. Results and static field values come back through FromJava, which compares the requested
 * managed type with the declared one and then checks the value itself. For methods that happens
 * after the body has run, so a wrong type argument fails only once the call's effects have taken
 * place. It keeps no state.
 */
namespace Anvilory.Platform.Jni;

/// <summary>Converts boxed managed values to and from their Java counterparts.</summary>
internal static class JavaMarshal
{
    /// <summary>
    /// Null carries no type, so it yields null and the caller decides whether the expected type
    /// admits it.
    /// </summary>
    public static JavaType? TypeOf(object? value) => value switch
    {
        null => null,
        bool => JavaType.Boolean,
        int => JavaType.Int,
        long => JavaType.Long,
        float => JavaType.Float,
        double => JavaType.Double,
        string => JavaType.String,
        string[] => JavaType.StringArray,
        AndroidJavaProxy => JavaType.Proxy,
        AndroidJavaObject => JavaType.Object,
        _ => throw new JavaException("java.lang.IllegalArgumentException", "no Java type for " + value.GetType().Name),
    };

    public static bool IsReference(JavaType type) => type is JavaType.String or JavaType.StringArray or JavaType.Proxy or JavaType.Object;

    /// <summary>Checks each argument against the parameter list and copies arrays, as the Java side gets its own.</summary>
    public static object?[] ToJava(string owner, JavaMethod method, object?[]? args)
    {
        args ??= [];
        if (args.Length != method.Parameters.Count)
        {
            throw new JavaException("java.lang.NoSuchMethodError", $"{owner}.{method.Name} takes {method.Parameters.Count} arguments, got {args.Length}");
        }

        var converted = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            JavaType expected = method.Parameters[i];
            JavaType? actual = TypeOf(args[i]);
            // Types must match exactly: an int passed for a Long parameter fails, and null passes
            // for String but not for Int.
            if (actual == null ? !IsReference(expected) : actual != expected)
            {
                throw new JavaException(
                    "java.lang.NoSuchMethodError",
                    $"{owner}.{method.Name}: argument {i} is {actual?.ToString() ?? "null"}, the method takes {expected}");
            }

            // The clone keeps later changes to the caller's array out of the recorded call;
            // proxies and object handles keep their identity.
            converted[i] = args[i] is string[] array ? (string[])array.Clone() : args[i];
        }

        return converted;
    }

    public static T FromJava<T>(string owner, JavaMethod method, object? result) =>
        FromJava<T>(owner, method.Name, method.ReturnType, "java.lang.NoSuchMethodError", result);

    public static T FromJava<T>(string owner, JavaField field, object? result) =>
        FromJava<T>(owner, field.Name, field.Type, "java.lang.NoSuchFieldError", result);

    private static T FromJava<T>(string owner, string member, JavaType declared, string mismatchError, object? result)
    {
        JavaType wanted = ManagedToJava(typeof(T))
            ?? throw new JavaException("java.lang.IllegalArgumentException", $"no Java type for {typeof(T).Name}");
        // A void method fails here for any T, since no managed type maps to Void.
        if (wanted != declared)
        {
            throw new JavaException(mismatchError, $"{owner}.{member} is {declared}, asked for {wanted}");
        }

        if (result == null)
        {
            return IsReference(wanted)
                ? default!
                : throw new JavaException("java.lang.NullPointerException", $"{owner}.{member} gave null for {wanted}");
        }

        // A body or script returns a plain object, so its value can differ from the declaration: a
        // boxed int from a method declared Long ends here, as unboxing does not widen.
        return result is T typed
            ? typed
            : throw new JavaException("java.lang.ClassCastException", $"{owner}.{member} gave {result.GetType().Name}, declared {wanted}");
    }

    /// <summary>
    /// Compares exact types, so int? or a proxy type gives null, which FromJava reports as an
    /// illegal argument.
    /// </summary>
    private static JavaType? ManagedToJava(Type type)
    {
        if (type == typeof(bool))
        {
            return JavaType.Boolean;
        }

        if (type == typeof(int))
        {
            return JavaType.Int;
        }

        if (type == typeof(long))
        {
            return JavaType.Long;
        }

        if (type == typeof(float))
        {
            return JavaType.Float;
        }

        if (type == typeof(double))
        {
            return JavaType.Double;
        }

        if (type == typeof(string))
        {
            return JavaType.String;
        }

        if (type == typeof(string[]))
        {
            return JavaType.StringArray;
        }

        if (type == typeof(AndroidJavaObject))
        {
            return JavaType.Object;
        }

        return null;
    }
}
