namespace Anvilory.Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>: sources routed to it take its volume and pitch and those of its parents.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>The group this one feeds; null for the mixer's master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>"Master/Music/..." from the master group down.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    internal AudioMixer.ExposedParameter? VolumeParameter { get; set; }

    internal AudioMixer.ExposedParameter? PitchParameter { get; set; }

    /// <summary>Linear gain of this group and its parents (their decibel parameters multiplied out).</summary>
    public float EffectiveVolume
    {
        get
        {
            float gain = 1f;
            for (AudioMixerGroup? g = this; g is not null; g = g.Parent)
            {
                if (g.VolumeParameter is { } p)
                {
                    gain *= AudioMath.DecibelsToLinear(p.Value);
                }
            }

            return gain;
        }
    }

    /// <summary>Pitch multiplier of this group and its parents.</summary>
    public float EffectivePitch
    {
        get
        {
            float pitch = 1f;
            for (AudioMixerGroup? g = this; g is not null; g = g.Parent)
            {
                if (g.PitchParameter is { } p)
                {
                    pitch *= p.Value;
                }
            }

            return pitch;
        }
    }
}
