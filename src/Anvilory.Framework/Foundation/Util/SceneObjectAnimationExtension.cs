using Anvilory.Engine.Animation;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Plays, stops and rewinds the legacy clip players on an object and its active descendants. Main thread.</summary>
public static partial class SceneObjectAnimationExtension
{
    /// <summary>Every state of every clip player gets the playback speed.</summary>
    public static void SpeedFX(this GameObject go, float speed)
    {
        foreach (LegacyAnimation animation in Animations(go))
        {
            foreach (AnimationState state in animation)
            {
                state.Speed = speed;
            }
        }

        SpeedEffects(go, speed);
    }

    /// <summary>Each clip player shows the first frame of its clip and stops.</summary>
    public static void ResetAnimationToStart(this GameObject go)
    {
        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Play();
            animation.Rewind();
            animation.Sample();
            animation.Stop();
        }
    }

    public static void ResetFX(this GameObject go)
    {
        ResetEffects(go);
        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Stop();
            animation.Rewind();
            animation.Play();
        }
    }

    public static void StopFX(this GameObject go, bool cleanup)
    {
        StopEffects(go, cleanup);
        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Stop();
        }
    }

    public static void PlayFX(this GameObject go)
    {
        PlayEffects(go);
        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Play();
        }
    }

    private static LegacyAnimation[] Animations(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponentsInChildren<LegacyAnimation>();
    }

    static partial void SpeedEffects(GameObject go, float speed);

    static partial void ResetEffects(GameObject go);

    static partial void StopEffects(GameObject go, bool cleanup);

    static partial void PlayEffects(GameObject go);
}
