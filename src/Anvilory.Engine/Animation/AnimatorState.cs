namespace Anvilory.Engine.Animation;

/// <summary>A state of an animator controller: a clip (optional), a speed, its transitions and the kinds of state behaviours it carries.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<Type> behaviourTypes = new();

    public AnimatorState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Clip = clip;
        Hash = Animator.StringToHash(name);
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Behaviour kinds; each animator makes its own instances.</summary>
    public IReadOnlyList<Type> BehaviourTypes => behaviourTypes;

    /// <summary>Seconds of one pass: the clip's length, or 1 for a state without a clip.</summary>
    public float Length => Clip != null && Clip.Length > 0f ? Clip.Length : 1f;

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour<T>()
        where T : StateMachineBehaviour, new() => AddBehaviour(typeof(T));

    public AnimatorState AddBehaviour(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(StateMachineBehaviour).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete state behaviour with a parameterless constructor.", nameof(type));
        }

        behaviourTypes.Add(type);
        return this;
    }
}
