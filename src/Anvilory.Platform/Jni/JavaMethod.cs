namespace Anvilory.Platform.Jni;

/// <summary>One method of a stand-in Java class, static or on an instance: its signature and the managed body that answers it.</summary>
public sealed class JavaMethod
{
    public JavaMethod(string name, JavaType returnType, JavaType[] parameters, Func<JavaCall, object?> body, bool isStatic = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(body);
        if (Array.IndexOf(parameters, JavaType.Void) >= 0)
        {
            throw new ArgumentException("A parameter cannot be void.", nameof(parameters));
        }

        Name = name;
        ReturnType = returnType;
        Parameters = parameters;
        Body = body;
        IsStatic = isStatic;
    }

    /// <summary>False for a method called on an object (<see cref="JavaCall.Target"/> is the object).</summary>
    public bool IsStatic { get; }

    public string Name { get; }

    public JavaType ReturnType { get; }

    public IReadOnlyList<JavaType> Parameters { get; }

    public Func<JavaCall, object?> Body { get; }
}
