namespace Anvilory.Platform.Jni;

/// <summary>A stand-in Java class: its full name and static methods by name.</summary>
public sealed class JavaClassDefinition
{
    private readonly Dictionary<string, JavaMethod> methods = new(StringComparer.Ordinal);

    public JavaClassDefinition(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>Full Java name, e.g. "com.example.Module.Module".</summary>
    public string Name { get; }

    public IEnumerable<JavaMethod> Methods => methods.Values;

    public JavaClassDefinition Method(string name, JavaType returnType, JavaType[] parameters, Func<JavaCall, object?> body)
    {
        methods[name] = new JavaMethod(name, returnType, parameters, body);
        return this;
    }

    /// <summary>A void method.</summary>
    public JavaClassDefinition Method(string name, JavaType[] parameters, Action<JavaCall> body) =>
        Method(name, JavaType.Void, parameters, call =>
        {
            body(call);
            return null;
        });

    internal bool TryGetMethod(string name, out JavaMethod method) => methods.TryGetValue(name, out method!);
}
