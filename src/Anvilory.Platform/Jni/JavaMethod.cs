namespace Anvilory.Platform.Jni;

/// <summary>One static method of a stand-in Java class: its signature and the managed body that answers it.</summary>
public sealed class JavaMethod
{
    public JavaMethod(string name, JavaType returnType, JavaType[] parameters, Func<JavaCall, object?> body)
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
    }

    public string Name { get; }

    public JavaType ReturnType { get; }

    public IReadOnlyList<JavaType> Parameters { get; }

    public Func<JavaCall, object?> Body { get; }
}
