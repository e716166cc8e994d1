namespace Anvilory.Engine.Animation;

/// <summary>A snapshot of an animator's current state. Normalized time counts passes (1.5 = halfway through the second).</summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
