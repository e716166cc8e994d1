namespace Anvilory.Engine.Animation;

/// <summary>Playback of one clip in a <see cref="LegacyAnimation"/>: time in seconds, speed, and whether it plays.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds into the clip (grows past the length for looping clips).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Whether the state advances and is applied.</summary>
    public bool Enabled { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }
}
