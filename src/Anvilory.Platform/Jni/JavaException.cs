namespace Anvilory.Platform.Jni;

/// <summary>A failure on the Java side of a call: a missing class or method, a wrong argument, a detached thread or an error thrown by the method.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClass, string message)
        : base(javaClass + ": " + message)
    {
        JavaClass = javaClass;
    }

    public JavaException(string javaClass, string message, Exception inner)
        : base(javaClass + ": " + message, inner)
    {
        JavaClass = javaClass;
    }

    /// <summary>Name of the Java exception class, e.g. "java.lang.ClassNotFoundException".</summary>
    public string JavaClass { get; }
}
