namespace Anvilory.Engine.Audio;

/// <summary>
/// The ears of the scene: 3D sounds are heard from the first active listener (in the order listeners were enabled).
/// <see cref="Pause"/> and <see cref="Volume"/> are process-wide and return to false and 1 when the engine is reset.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> active = new();

    /// <summary>Stops every source's clock (except those that ignore the listener pause) until cleared.</summary>
    public static bool Pause
    {
        get
        {
            AudioSystem.EnsureSession();
            return AudioSystem.ListenerPaused;
        }

        set
        {
            AudioSystem.EnsureSession();
            AudioSystem.ListenerPaused = value;
        }
    }

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get
        {
            AudioSystem.EnsureSession();
            return AudioSystem.ListenerVolume;
        }

        set
        {
            AudioSystem.EnsureSession();
            AudioSystem.ListenerVolume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
        }
    }

    /// <summary>The listener sounds are heard from, or null when no listener is active.</summary>
    public static AudioListener? Current
    {
        get
        {
            active.RemoveAll(l => l.IsDestroyed);
            return active.Count > 0 ? active[0] : null;
        }
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
