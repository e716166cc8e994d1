namespace Anvilory.Platform.Jni;

/// <summary>A stand-in Java class: its full name, its methods (static and instance) and its static fields by name.</summary>
public sealed class JavaClassDefinition
{
    private readonly Dictionary<string, JavaMethod> methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JavaField> fields = new(StringComparer.Ordinal);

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

    /// <summary>A method called on an object of the class; the call's <see cref="JavaCall.Target"/> is the object.</summary>
    public JavaClassDefinition InstanceMethod(string name, JavaType returnType, JavaType[] parameters, Func<JavaCall, object?> body)
    {
        methods[name] = new JavaMethod(name, returnType, parameters, body, isStatic: false);
        return this;
    }

    /// <summary>A static field whose value is read through <paramref name="getter"/> at each read.</summary>
    public JavaClassDefinition StaticField(string name, JavaType type, Func<object?> getter)
    {
        fields[name] = new JavaField(name, type, getter);
        return this;
    }

    internal bool TryGetField(string name, out JavaField field) => fields.TryGetValue(name, out field!);

    internal bool TryGetMethod(string name, out JavaMethod method) => methods.TryGetValue(name, out method!);
}
