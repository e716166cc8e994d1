namespace Anvilory.Engine.Mathematics;

/// <summary>
/// The process-wide random stream (see <see cref="RandomSource"/>), seeded from the clock at start-up; <see cref="InitState"/> makes it repeatable.
/// Safe to call from any thread, but only one thread's calls give a repeatable sequence.
/// </summary>
public static class EngineRandom
{
    private static readonly object gate = new();
    private static readonly RandomSource shared = new();

    public static RandomState State
    {
        get
        {
            lock (gate)
            {
                return shared.State;
            }
        }

        set
        {
            lock (gate)
            {
                shared.State = value;
            }
        }
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value
    {
        get
        {
            lock (gate)
            {
                return shared.Value;
            }
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            lock (gate)
            {
                return shared.InsideUnitSphere;
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            lock (gate)
            {
                return shared.InsideUnitCircle;
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            lock (gate)
            {
                return shared.OnUnitSphere;
            }
        }
    }

    public static Quaternion Rotation
    {
        get
        {
            lock (gate)
            {
                return shared.Rotation;
            }
        }
    }

    /// <summary>Restarts the shared stream from <paramref name="seed"/>.</summary>
    public static void InitState(int seed)
    {
        lock (gate)
        {
            shared.InitState(seed);
        }
    }

    /// <summary>An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        lock (gate)
        {
            return shared.Range(minInclusive, maxExclusive);
        }
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        lock (gate)
        {
            return shared.Range(min, max);
        }
    }

    public static Color ColorHSV(
        float hueMin = 0f,
        float hueMax = 1f,
        float saturationMin = 0f,
        float saturationMax = 1f,
        float valueMin = 0f,
        float valueMax = 1f,
        float alphaMin = 1f,
        float alphaMax = 1f)
    {
        lock (gate)
        {
            return shared.ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);
        }
    }
}
