namespace Anvilory.Engine.Animation;

/// <summary>A parameter of an animator controller with its default value (bools and triggers: non-zero is true).</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
        Hash = Animator.StringToHash(name);
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    public float DefaultValue { get; }

    public int Hash { get; }
}
