namespace Anvilory.Platform.Jni;

/// <summary>
/// A handle to a Java object of a stand-in class, for calling its instance methods; the calling thread must be
/// attached (<see cref="JavaVm"/>). Stand-ins make handles for the objects they hand out and keep their own state in
/// <see cref="State"/>.
/// </summary>
public sealed class AndroidJavaObject
{
    /// <summary>A handle to an object of the class; a name with no class behind it fails with java.lang.ClassNotFoundException.</summary>
    public AndroidJavaObject(string className, object? state = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = JavaRuntime.FindClass(className).Name;
        State = state;
    }

    public string ClassName { get; }

    /// <summary>What the stand-in keeps behind the object; never read by the framework.</summary>
    public object? State { get; }

    public void Call(string methodName, params object?[]? args)
    {
        JavaRuntime.Invoke(JavaRuntime.FindClass(ClassName), methodName, args, out _, this);
    }

    public T Call<T>(string methodName, params object?[]? args)
    {
        object? result = JavaRuntime.Invoke(JavaRuntime.FindClass(ClassName), methodName, args, out JavaMethod method, this);
        return JavaMarshal.FromJava<T>(ClassName, method, result);
    }
}
