namespace Anvilory.Engine.Animation;

/// <summary>
/// A state machine asset: parameters, states with clips and transitions, transitions from any state, and a default state
/// (the first added unless set). One layer. Shared by every animator that uses it; build it fully before animators play it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private readonly Dictionary<string, AnimationClip> clips = new();
    private string? defaultState;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Reads a controller from JSON (see <see cref="AnimatorControllerJson"/>).</summary>
    public static AnimatorController FromJson(string json) => AnimatorControllerJson.Parse(json);

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Clips by name (those of the states, and others that <c>Play</c> may name).</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    public AnimatorState? DefaultState => defaultState != null ? FindState(defaultState) : states.FirstOrDefault();

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameters.Any(p => p.Name == name))
        {
            throw new ArgumentException($"The controller already has a parameter '{name}'.", nameof(name));
        }

        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null)
        {
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        if (clip != null)
        {
            clips[clip.Name] = clip;
        }

        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorController AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        if (FindState(name) == null)
        {
            throw new ArgumentException($"The controller has no state '{name}'.", nameof(name));
        }

        defaultState = name;
        return this;
    }

    public AnimatorState? FindState(string name) => states.FirstOrDefault(s => s.Name == name);

    public AnimatorState? FindState(int hash) => states.FirstOrDefault(s => s.Hash == hash);

    /// <summary>Checks that every transition leads to a state and names known parameters.</summary>
    public void Validate()
    {
        foreach (AnimatorTransition transition in states.SelectMany(s => s.Transitions).Concat(anyStateTransitions))
        {
            if (FindState(transition.Destination) == null)
            {
                throw new InvalidOperationException($"Controller '{Name}': a transition leads to the unknown state '{transition.Destination}'.");
            }

            foreach (AnimatorCondition condition in transition.Conditions)
            {
                if (parameters.All(p => p.Name != condition.Parameter))
                {
                    throw new InvalidOperationException($"Controller '{Name}': a transition tests the unknown parameter '{condition.Parameter}'.");
                }
            }
        }
    }
}
