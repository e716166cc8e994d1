using Anvilory.Platform.Android;

namespace Anvilory.Platform.Jni;

/// <summary>
/// The stand-in Java side: the registry of Java classes, the record of every call and the answers tests script.
/// <see cref="Reset"/> brings back the built-in plug-in classes in their start state. Any thread.
/// </summary>
public static class JavaRuntime
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, JavaClassDefinition> classes = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Class, string Method), Func<JavaCall, object?>> scripts = [];
    private static readonly CallRecord<JavaCall> calls = new();

    static JavaRuntime()
    {
        StandIns.RegisterAll();
    }

    /// <summary>The calls made since the last reset (the latest <see cref="CallRecord{T}.Limit"/>), in order.</summary>
    public static IReadOnlyList<JavaCall> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    public static IReadOnlyList<JavaCall> CallsOf(string className, string methodName)
    {
        lock (gate)
        {
            return calls.Where(c => c.ClassName == className && c.MethodName == methodName).ToList();
        }
    }

    /// <summary>Adds or replaces a class.</summary>
    public static void RegisterClass(JavaClassDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        lock (gate)
        {
            classes[definition.Name] = definition;
        }
    }

    public static bool HasClass(string className)
    {
        lock (gate)
        {
            return classes.ContainsKey(className);
        }
    }

    /// <summary>Makes a method answer through <paramref name="answer"/> instead of its class's body, until the next reset.</summary>
    public static void Script(string className, string methodName, Func<JavaCall, object?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        lock (gate)
        {
            scripts[(className, methodName)] = answer;
        }
    }

    /// <summary>Makes a method return a fixed value until the next reset.</summary>
    public static void Script(string className, string methodName, object? value) => Script(className, methodName, _ => value);

    /// <summary>Forgets calls, scripts and attach counts and brings back every built-in class in its start state.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            classes.Clear();
            scripts.Clear();
            calls.Clear();
        }

        JavaVm.Reset();
        StandIns.RegisterAll();
    }

    internal static T GetStatic<T>(JavaClassDefinition definition, string fieldName)
    {
        CheckAttached(definition.Name + "." + fieldName);
        if (!definition.TryGetField(fieldName, out JavaField field))
        {
            throw new JavaException("java.lang.NoSuchFieldError", definition.Name + "." + fieldName);
        }

        return JavaMarshal.FromJava<T>(definition.Name, field, field.Getter());
    }

    internal static JavaClassDefinition FindClass(string className)
    {
        lock (gate)
        {
            return classes.TryGetValue(className, out JavaClassDefinition? definition)
                ? definition
                : throw new JavaException("java.lang.ClassNotFoundException", className);
        }
    }

    private static void CheckAttached(string member)
    {
        if (!JavaVm.IsCurrentThreadAttached)
        {
            throw new JavaException("java.lang.IllegalStateException", $"thread {Environment.CurrentManagedThreadId} called {member} without being attached");
        }
    }

    internal static object? Invoke(JavaClassDefinition definition, string methodName, object?[]? args, out JavaMethod method, AndroidJavaObject? target = null)
    {
        CheckAttached(definition.Name + "." + methodName);
        if (!definition.TryGetMethod(methodName, out method) || method.IsStatic != (target == null))
        {
            throw new JavaException("java.lang.NoSuchMethodError", definition.Name + "." + methodName + (target == null ? " (static)" : " (instance)"));
        }

        object?[] converted = JavaMarshal.ToJava(definition.Name, method, args);
        var call = new JavaCall(definition.Name, methodName, converted, Environment.CurrentManagedThreadId, MainThread.IsMainThread, true, target);
        Func<JavaCall, object?> body;
        lock (gate)
        {
            calls.Add(call);
            body = scripts.TryGetValue((definition.Name, methodName), out Func<JavaCall, object?>? scripted) ? scripted : method.Body;
        }

        try
        {
            return body(call);
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new JavaException(e.GetType().FullName ?? e.GetType().Name, e.Message, e);
        }
    }
}
