namespace Anvilory.Platform.Jni;

/// <summary>A handle to a Java class for calling its static methods; the calling thread must be attached (<see cref="JavaVm"/>).</summary>
public sealed class AndroidJavaClass
{
    private readonly JavaClassDefinition definition;

    /// <summary>Finds the class; a name with no class behind it fails with java.lang.ClassNotFoundException.</summary>
    public AndroidJavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        definition = JavaRuntime.FindClass(className);
    }

    public string ClassName => definition.Name;

    public void CallStatic(string methodName, params object?[]? args)
    {
        JavaRuntime.Invoke(definition, methodName, args, out _);
    }

    public T CallStatic<T>(string methodName, params object?[]? args)
    {
        object? result = JavaRuntime.Invoke(definition, methodName, args, out JavaMethod method);
        return JavaMarshal.FromJava<T>(definition.Name, method, result);
    }
}
