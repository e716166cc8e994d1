namespace Anvilory.Engine.Objects;

/// <summary>
/// Base of everything the engine owns (scene objects, components, assets). A destroyed object compares equal to null
/// through <c>==</c>; <c>?.</c>, <c>??</c> and <c>is null</c> do not see that, so engine-facing code uses <c>== null</c> or <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract partial class EngineObject
{
    private static int nextInstanceId;
    private string name = string.Empty;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    /// <summary>Unique per object for the process' lifetime.</summary>
    public int InstanceId { get; }

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>False once the object has been destroyed (for scene objects: at the end of the frame of the Destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Liveness tests that also work on a null reference.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.IsDestroyed;
}
