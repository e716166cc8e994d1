using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// Calls the static methods of the Java class that bridge class <typeparamref name="T"/> stands for,
/// "com.qokit.{package}.{class}" (both default to T's simple name). Any thread: a call from a thread other than the
/// main thread is attached to the Java VM for its duration. Java errors reach the caller as <see cref="JavaException"/>.
/// </summary>
public static class QoAndroidJavaSingletone<T>
{
    private const string ClassNamePattern = "com.qokit.{0}.{1}";

    private static AndroidJavaClass? instance;
    private static string? packageName;
    private static string? className;

    /// <summary>The Java class handle, made by the first read and kept for the process.</summary>
    public static AndroidJavaClass Instance
    {
        get
        {
            AndroidJavaClass? handle = instance;
            if (handle == null)
            {
                ThreadDispatcher.CheckThreadAttach(() => handle = GetOrCreateHandle());
            }

            return handle!;
        }
    }

    /// <summary>The full Java class name the next handle would be made for.</summary>
    internal static string JavaClassName
    {
        get
        {
            (string package, string name) = Names();
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, ClassNamePattern, package, name);
        }
    }

    /// <summary>Sets the class name and package (the class name when null); must come before the first call, it never touches an existing handle.</summary>
    public static void RegisterClassName(string classNameToSet, string? packageNameToSet = null)
    {
        className = classNameToSet;
        packageName = packageNameToSet ?? classNameToSet;
    }

    public static void CallStatic(string methodName, params object?[] args)
    {
        ThreadDispatcher.CheckThreadAttach(() => GetOrCreateHandle().CallStatic(methodName, args));
    }

    public static TReturnType CallStatic<TReturnType>(string methodName, params object?[] args)
    {
        TReturnType result = default!;
        ThreadDispatcher.CheckThreadAttach(() => result = GetOrCreateHandle().CallStatic<TReturnType>(methodName, args));
        return result;
    }

    // No lock: two threads racing on the first call each make a valid handle and the last one stored wins.
    private static AndroidJavaClass GetOrCreateHandle()
    {
        AndroidJavaClass? handle = instance;
        if (handle != null)
        {
            return handle;
        }

        (string package, string name) = Names();
        className = name;
        packageName = package;
        handle = new AndroidJavaClass(JavaClassName);
        instance = handle;
        return handle;
    }

    // A package registered without a class name is overwritten by the simple-name form.
    private static (string Package, string Name) Names()
    {
        if (string.IsNullOrEmpty(className))
        {
            string simple = SimpleName(typeof(T));
            return (simple, simple);
        }

        return (packageName ?? className, className);
    }

    private static string SimpleName(Type type)
    {
        string name = type.Name;
        int tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }
}
