namespace Anvilory.Platform.Jni;

/// <summary>One static field of a stand-in Java class: its name, its Java type and the managed getter that answers a read.</summary>
public sealed class JavaField
{
    public JavaField(string name, JavaType type, Func<object?> getter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(getter);
        if (type == JavaType.Void)
        {
            throw new ArgumentException("A field cannot be void.", nameof(type));
        }

        Name = name;
        Type = type;
        Getter = getter;
    }

    public string Name { get; }

    public JavaType Type { get; }

    public Func<object?> Getter { get; }
}
