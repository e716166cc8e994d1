/*
 * Drives particle effects and legacy clip players together, so a caller can treat an object and
 * its active descendants as one effect. Each public method gathers the components anew through
 * Animations or Effects and keeps nothing between calls, so components added later are not
 * affected by an earlier call. A null object throws in the first lookup, before anything has been
 * changed.
 */
using Anvilory.Engine.Animation;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Plays, stops and rewinds the particle effects and legacy clip players on an object and its active descendants. Main thread.</summary>
public static class SceneObjectAnimationExtension
{
    /// <summary>Every clip state gets the playback speed, every effect the simulation speed.</summary>
    public static void SpeedFX(this GameObject go, float speed)
    {
        foreach (LegacyAnimation animation in Animations(go))
        {
            foreach (AnimationState state in animation)
            {
                state.Speed = speed;
            }
        }

        foreach (ParticleSystem effect in Effects(go))
        {
            effect.Main.SimulationSpeed = speed;
        }
    }

    /// <summary>Each clip player shows the first frame of its clip and stops.</summary>
    public static void ResetAnimationToStart(this GameObject go)
    {
        foreach (LegacyAnimation animation in Animations(go))
        {
            // The order matters: the clip is started and rewound, Sample applies that first frame
            // to the object, and only then is playback stopped.
            animation.Play();
            animation.Rewind();
            animation.Sample();
            animation.Stop();
        }
    }

    public static void ResetFX(this GameObject go)
    {
        foreach (ParticleSystem effect in Effects(go))
        {
            // The array already holds the effects of active descendants, so each is restarted on
            // its own without passing the call down.
            effect.Clear(withChildren: false);
            effect.Play(withChildren: false);
        }

        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Stop();
            animation.Rewind();
            animation.Play();
        }
    }

    public static void StopFX(this GameObject go, bool cleanup)
    {
        foreach (ParticleSystem effect in Effects(go))
        {
            effect.Stop(withChildren: false);
            // Without cleanup only Stop is called and no particles are cleared here.
            if (cleanup)
            {
                effect.Clear(withChildren: true);
            }
        }

        foreach (LegacyAnimation animation in Animations(go))
        {
            animation.Stop();
        }
    }

    public static void PlayFX(this GameObject go)
    {
        foreach (ParticleSystem effect in Effects(go))
        {
            effect.Play(withChildren: false);
        }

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

    private static ParticleSystem[] Effects(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponentsInChildren<ParticleSystem>();
    }
}
