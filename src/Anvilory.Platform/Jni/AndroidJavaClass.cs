namespace Anvilory.Platform.Jni;

/// <summary>A handle to a Java class for calling its static methods; the calling thread must be attached (<see cref="JavaVm"/>).</summary>
public sealed class AndroidJavaClass
{
    /// <summary>Finds the class; a name with no class behind it fails with java.lang.ClassNotFoundException.</summary>
    public AndroidJavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = JavaRuntime.FindClass(className).Name;
    }

    public string ClassName { get; }

    // Looked up on every call, so a handle stays valid when the stand-in classes are registered again.
    public void CallStatic(string methodName, params object?[]? args)
    {
        JavaRuntime.Invoke(JavaRuntime.FindClass(ClassName), methodName, args, out _);
    }

    /// <summary>Reads a static field; a missing field fails with java.lang.NoSuchFieldError.</summary>
    public T GetStatic<T>(string fieldName) => JavaRuntime.GetStatic<T>(JavaRuntime.FindClass(ClassName), fieldName);

    public T CallStatic<T>(string methodName, params object?[]? args)
    {
        object? result = JavaRuntime.Invoke(JavaRuntime.FindClass(ClassName), methodName, args, out JavaMethod method);
        return JavaMarshal.FromJava<T>(ClassName, method, result);
    }
}
