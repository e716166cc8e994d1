using System.Collections;

namespace Anvilory.Engine.Animation;

/// <summary>
/// The small clip player of older content: named clips, one playing at a time, advanced in the animator phase by scaled time.
/// A non-looping clip stops at its end, holding its last pose. Enumerates its states.
/// </summary>
public sealed class LegacyAnimation : Behaviour, IEnumerable<AnimationState>
{
    [SerializeField]
    private AnimationClip? clip;

    [SerializeField]
    private bool playAutomatically = true;

    [SerializeField]
    private List<AnimationClip> clips = new();

    private readonly Dictionary<string, AnimationState> states = new();
    private ClipPlayer? player;

    /// <summary>The default clip, played by <see cref="Play()"/> and on enable when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value != null)
            {
                AddClip(value, value.Name);
            }
        }
    }

    public bool PlayAutomatically
    {
        get => playAutomatically;
        set => playAutomatically = value;
    }

    /// <summary>Whether any state is playing.</summary>
    public bool IsPlaying => States.Values.Any(s => s.Enabled);

    public int ClipCount => States.Count;

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => States.GetValueOrDefault(name);

    private Dictionary<string, AnimationState> States
    {
        get
        {
            // Clips set as stored fields (copied by Instantiate) get their states on first use.
            foreach (AnimationClip c in clips)
            {
                if (!states.ContainsKey(c.Name))
                {
                    states[c.Name] = new AnimationState(c.Name, c);
                }
            }

            if (clip != null && !states.ContainsKey(clip.Name))
            {
                states[clip.Name] = new AnimationState(clip.Name, clip);
            }

            return states;
        }
    }

    private ClipPlayer Player => player ??= new ClipPlayer(GameObject);

    public void AddClip(AnimationClip newClip, string name)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!clips.Contains(newClip))
        {
            clips.Add(newClip);
        }

        states[name] = new AnimationState(name, newClip);
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip != null && Play(clip.Name);

    /// <summary>Plays the named clip from where its state stands, stopping the others; false when unknown.</summary>
    public bool Play(string name)
    {
        if (!States.TryGetValue(name, out AnimationState? state))
        {
            Log.Warning($"ANIMATION: {Name} has no clip '{name}'", this);
            return false;
        }

        foreach (AnimationState other in States.Values)
        {
            if (other != state)
            {
                other.Enabled = false;
                other.Time = 0f;
            }
        }

        if (!state.Clip.Loop && state.Time >= state.Length)
        {
            state.Time = 0f;
        }

        state.Enabled = true;
        return true;
    }

    public bool IsPlayingClip(string name) => States.TryGetValue(name, out AnimationState? state) && state.Enabled;

    /// <summary>Stops every state and sets it back to time 0, without changing the pose.</summary>
    public void Stop()
    {
        foreach (AnimationState state in States.Values)
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        if (States.TryGetValue(name, out AnimationState? state))
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    /// <summary>Sets every state back to time 0, leaving them playing or not.</summary>
    public void Rewind()
    {
        foreach (AnimationState state in States.Values)
        {
            state.Time = 0f;
        }
    }

    /// <summary>Applies the pose of every playing state at its current time now.</summary>
    public void Sample()
    {
        foreach (AnimationState state in States.Values)
        {
            if (state.Enabled)
            {
                Player.Sample(state.Clip, state.Time);
            }
        }
    }

    public IEnumerator<AnimationState> GetEnumerator() => States.Values.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Tick(float deltaTime)
    {
        foreach (AnimationState state in States.Values.ToArray())
        {
            if (!state.Enabled)
            {
                continue;
            }

            float from = state.Time;
            state.Time += deltaTime * state.Speed;
            Player.FireEvents(state.Clip, from, state.Time, from == 0f);
            Player.Sample(state.Clip, state.Time);
            if (!state.Clip.Loop && state.Time >= state.Length)
            {
                state.Enabled = false;
            }
        }
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Add(this);
        if (playAutomatically && clip != null && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable() => AnimatorSystem.Remove(this);

    protected override void OnDestroy() => AnimatorSystem.Remove(this);
}
