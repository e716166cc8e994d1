using System.Collections;

namespace Anvilory.Engine.Objects;

/// <summary>
/// A component with an enabled flag and the engine's callbacks, all on the main thread:
/// Awake once when first active (at AddComponent on an active object), OnEnable/OnDisable on every change of
/// "active and enabled", Start before the first Update, Update/LateUpdate every frame, FixedUpdate every fixed step,
/// OnDestroy when destroyed (only after Awake). Exceptions from callbacks are logged, never thrown into the loop.
/// Destroy(behaviour) runs OnDisable at once, so the behaviour stops receiving events; the object stays until the end of the frame.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;
    internal readonly List<Routine> routines = new();

    /// <summary>Whether the behaviour wants callbacks; it gets them only while its object is also active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            bool was = IsActiveAndEnabled;
            enabled = value;
            bool now = IsActiveAndEnabled;
            if (was != now)
            {
                if (now)
                {
                    World.EnableBehaviour(this);
                }
                else
                {
                    World.DisableBehaviour(this);
                }
            }
        }
    }

    /// <summary>Enabled, awake, not destroyed and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Awoken && !PendingDestroy && !IsDestroyed && GameObject.ActiveInHierarchy && GameObject.Live;

    internal bool Started { get; set; }

    /// <summary>Which of the per-frame callbacks the behaviour's type overrides, as the world works it out; -1 until then.</summary>
    internal int CallbackFlags { get; set; } = -1;

    internal bool EnabledFlag => enabled;

    internal bool WasEnabledCalled { get; set; }

    internal void SetEnabledSilently(bool value) => enabled = value;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on every active behaviour when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called on every active behaviour when the window gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine; its first step runs before this returns, then one step per frame after Update.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!GameObject.ActiveInHierarchy || IsDestroyed || PendingDestroy)
        {
            Log.Warning($"Routine on {Name} could not be started because the object is inactive.", this);
            return Routine.Finished(this);
        }

        var handle = new Routine(this, routine);
        routines.Add(handle);
        RoutineRunner.Register(handle);
        handle.Advance();
        return handle;
    }

    /// <summary>Stops a routine started on this behaviour; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        foreach (Routine r in routines.ToArray())
        {
            r.Stop();
        }

        routines.Clear();
    }

    internal static bool Overrides(Type type, string method)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            if (t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly, Type.EmptyTypes) != null)
            {
                return true;
            }
        }

        return false;
    }

    internal void InvokeAwake()
    {
        try
        {
            Awake();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeOnEnable()
    {
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeStart()
    {
        try
        {
            Start();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeOnDisable()
    {
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeOnDestroy()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeApplicationPause(bool paused) => Guard(() => OnApplicationPause(paused));

    internal void InvokeApplicationFocus(bool focused) => Guard(() => OnApplicationFocus(focused));

    internal void InvokeApplicationQuit() => Guard(OnApplicationQuit);

    // The per-frame callbacks above catch inline: a delegate per call would allocate every frame.

    /// <summary>Runs an engine callback; an exception is logged with this behaviour as context and the loop goes on.</summary>
    protected internal void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
