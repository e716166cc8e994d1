namespace Anvilory.Engine.Audio;

/// <summary>One playing instance of a clip on a source: the source's main clip or a one-shot. The position is in sample frames.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float volumeScale, bool oneShot)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
    }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    public double Position { get; set; }

    /// <summary>Where the voice started; a device voice started in its first frame begins here, so no attack is cut.</summary>
    public double StartPosition { get; set; }

    /// <summary>Frames the clock has moved so far.</summary>
    public int FramesAdvanced { get; private set; }

    /// <summary>The sample frame a device voice starting now begins at.</summary>
    public int DevicePosition => FramesAdvanced <= 1 && !NeedsRestart ? (int)StartPosition : (int)Position;

    /// <summary>Unscaled seconds left before the voice starts advancing (PlayDelayed).</summary>
    public double Delay { get; set; }

    /// <summary>The frame the voice was started in; it starts advancing from the next frame.</summary>
    public int StartFrame { get; set; } = -1;

    /// <summary>The backend's id of this voice, 0 while nothing plays on the device.</summary>
    public int BackendId { get; set; }

    /// <summary>The backend voice must be restarted at <see cref="Position"/> (after a seek or a data reload).</summary>
    public bool NeedsRestart { get; set; }

    /// <summary>The clip data version the backend voice was started with.</summary>
    public int ClipVersion { get; set; }

    /// <summary>Set while the voice lost its device voice to higher-priority ones; its clock still runs.</summary>
    public bool IsVirtual { get; set; }

    /// <summary>Moves the clock by <paramref name="seconds"/> at <paramref name="rate"/>; false once a non-looping voice has ended.</summary>
    public bool Advance(double seconds, float rate, bool loop)
    {
        FramesAdvanced++;
        if (Delay > 0)
        {
            Delay -= seconds;
            if (Delay > 0)
            {
                return true;
            }

            seconds = -Delay;
            Delay = 0;
        }

        int length = Clip.Samples;
        Position += seconds * Clip.Frequency * rate;
        if (Position < length)
        {
            return true;
        }

        if (loop && length > 0)
        {
            Position %= length;
            return true;
        }

        Position = 0;
        return false;
    }
}
