namespace Anvilory.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, one current state, transitions, state behaviours and
/// clip events. Advanced in the frame loop's animator phase by scaled time (see <see cref="UpdateMode"/>) times <see cref="Speed"/>;
/// <see cref="Update(float)"/> may be called directly, and <c>Update(0)</c> takes a pending transition at once. Main thread only.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [SerializeField]
    private AnimatorController? controller;

    [SerializeField]
    private float speed = 1f;

    [SerializeField]
    private bool keepStateOnDisable;

    [SerializeField]
    private AnimatorUpdateMode updateMode;

    private readonly Dictionary<int, float> values = new();
    private readonly Dictionary<int, AnimatorParameter> parametersByHash = new();
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> behaviours = new();
    private readonly HashSet<int> warned = new();
    private ClipPlayer? player;
    private AnimatorController? boundController;
    private AnimatorState? current;
    private float stateTime;
    private bool stateJustEntered;

    /// <summary>The controller played; setting it starts over in its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            boundController = null;
        }
    }

    /// <summary>Multiplies the animator's clock (0 holds it).</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>With false, disabling the animator returns it to the default state and parameter values.</summary>
    public bool KeepStateOnDisable
    {
        get => keepStateOnDisable;
        set => keepStateOnDisable = value;
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => updateMode;
        set => updateMode = value;
    }

    /// <summary>Whether a controller with at least one state is set.</summary>
    public bool HasController => controller != null && controller.States.Count > 0;

    /// <summary>A stable hash of a state or parameter name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            // FNV-1a over the UTF-16 code units.
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash = (hash ^ (uint)(c & 0xFF)) * 16777619;
                hash = (hash ^ (uint)(c >> 8)) * 16777619;
            }

            return (int)hash;
        }
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>): transitions, then time, events and pose.</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureBound() || current == null)
        {
            return;
        }

        TakeTransitions();
        float step = Math.Max(0f, deltaTime) * speed * current.Speed;
        float from = stateTime;
        stateTime += step;
        AnimatorState state = current;
        if (state.Clip != null)
        {
            Player.FireEvents(state.Clip, from, stateTime, stateJustEntered);
            if (current != state || !IsAlive())
            {
                return;
            }

            Player.Sample(state.Clip, stateTime);
        }

        stateJustEntered = false;
        foreach (StateMachineBehaviour behaviour in BehavioursOf(state))
        {
            behaviour.OnStateUpdate(this, StateInfo(state), 0);
        }

        TakeTransitions();
    }

    /// <summary>Switches to a state at once (from <paramref name="normalizedTime"/>) and shows its first pose.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!EnsureBound())
        {
            return;
        }

        AnimatorState? state = controller!.FindState(stateName) ?? StateForClip(stateName);
        if (state == null)
        {
            WarnOnce(StringToHash(stateName), $"ANIMATOR: {Name} has no state '{stateName}'");
            return;
        }

        Enter(state, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        if (!EnsureBound())
        {
            return;
        }

        AnimatorState? state = controller!.FindState(stateNameHash);
        if (state == null)
        {
            WarnOnce(stateNameHash, $"ANIMATOR: {Name} has no state with hash {stateNameHash}");
            return;
        }

        Enter(state, normalizedTime);
    }

    /// <summary>The current state (layer 0 is the only layer); an empty info without a controller.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) =>
        EnsureBound() && current != null ? StateInfo(current) : new AnimatorStateInfo(string.Empty, 0, 0f, 0f, 0f, false);

    public bool HasState(int layerIndex, int stateHash) => EnsureBound() && controller!.FindState(stateHash) != null;

    /// <summary>The first state behaviour of type T over all states, in state order; this animator's own instance.</summary>
    public T? GetBehaviour<T>()
        where T : StateMachineBehaviour
    {
        if (!EnsureBound())
        {
            return null;
        }

        return controller!.States.SelectMany(BehavioursOf).OfType<T>().FirstOrDefault();
    }

    public T[] GetBehaviours<T>()
        where T : StateMachineBehaviour =>
        EnsureBound() ? controller!.States.SelectMany(BehavioursOf).OfType<T>().ToArray() : Array.Empty<T>();

    /// <summary>Back to the default state, time 0 and default parameters.</summary>
    public void Rebind()
    {
        boundController = null;
        EnsureBound();
    }

    protected override void OnEnable() => AnimatorSystem.Add(this);

    protected override void OnDisable()
    {
        AnimatorSystem.Remove(this);
        if (!keepStateOnDisable)
        {
            boundController = null;
        }
    }

    protected override void OnDestroy() => AnimatorSystem.Remove(this);

    private ClipPlayer Player => player ??= new ClipPlayer(GameObject);

    private bool IsAlive() => !IsDestroyed;

    private bool EnsureBound()
    {
        if (controller == null)
        {
            return false;
        }

        if (ReferenceEquals(boundController, controller))
        {
            return true;
        }

        boundController = controller;
        values.Clear();
        parametersByHash.Clear();
        behaviours.Clear();
        warned.Clear();
        foreach (AnimatorParameter parameter in controller.Parameters)
        {
            parametersByHash[parameter.Hash] = parameter;
            values[parameter.Hash] = parameter.DefaultValue;
        }

        current = null;
        AnimatorState? start = controller.DefaultState;
        if (start != null)
        {
            Enter(start, 0f);
        }

        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        AnimatorState? previous = current;
        if (previous != null)
        {
            AnimatorStateInfo leaving = StateInfo(previous);
            foreach (StateMachineBehaviour behaviour in BehavioursOf(previous))
            {
                behaviour.OnStateExit(this, leaving, 0);
            }
        }

        current = state;
        stateTime = normalizedTime * state.Length;
        stateJustEntered = true;
        if (state.Clip != null)
        {
            Player.Sample(state.Clip, stateTime);
        }

        AnimatorStateInfo entering = StateInfo(state);
        foreach (StateMachineBehaviour behaviour in BehavioursOf(state))
        {
            behaviour.OnStateEnter(this, entering, 0);
        }
    }

    // Takes at most a few transitions in a row, so a cycle of always-true transitions cannot hang the frame.
    private void TakeTransitions()
    {
        for (int hop = 0; hop < 4 && current != null; hop++)
        {
            AnimatorTransition? transition = FindTransition(controller!.AnyStateTransitions, fromAnyState: true)
                ?? FindTransition(current.Transitions, fromAnyState: false);
            if (transition == null)
            {
                return;
            }

            foreach (AnimatorCondition condition in transition.Conditions)
            {
                if (Lookup(condition.Parameter) is { Type: AnimatorParameterType.Trigger } trigger)
                {
                    values[trigger.Hash] = 0f;
                }
            }

            AnimatorState? destination = controller.FindState(transition.Destination);
            if (destination == null)
            {
                WarnOnce(StringToHash(transition.Destination), $"ANIMATOR: {Name} has a transition to the unknown state '{transition.Destination}'");
                return;
            }

            Enter(destination, transition.Offset);
        }
    }

    // Indexed, without LINQ: runs for every animator every frame, and enumerators and delegates would allocate.
    private AnimatorTransition? FindTransition(IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition transition = transitions[i];
            if (fromAnyState && !transition.CanTransitionToSelf && transition.Destination == current!.Name)
            {
                continue;
            }

            if (transition.HasExitTime && stateTime / current!.Length < transition.ExitTime)
            {
                continue;
            }

            if (!transition.HasExitTime && transition.Conditions.Count == 0)
            {
                continue;
            }

            if (AllHold(transition.Conditions))
            {
                return transition;
            }
        }

        return null;
    }

    private bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        AnimatorParameter? parameter = Lookup(condition.Parameter);
        if (parameter == null)
        {
            return false;
        }

        float value = values[parameter.Hash];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private AnimatorState? StateForClip(string clipName) => controller!.States.FirstOrDefault(s => s.Clip?.Name == clipName);

    private StateMachineBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (!behaviours.TryGetValue(state, out StateMachineBehaviour[]? list))
        {
            list = state.BehaviourTypes.Select(t => (StateMachineBehaviour)Activator.CreateInstance(t)!).ToArray();
            behaviours[state] = list;
        }

        return list;
    }

    private AnimatorStateInfo StateInfo(AnimatorState state) =>
        new(state.Name, state.Hash, stateTime / state.Length, state.Length, state.Speed * speed, state.Clip?.Loop ?? false);

    private void WarnOnce(int key, string message)
    {
        if (warned.Add(key))
        {
            Log.Warning(message, this);
        }
    }
}
