using System.Collections;
using Anvilory.Platform.Haptics;

namespace Anvilory.Game.Shell.Vibration;

/// <summary>
/// Component that plays haptics behind two gates: a global one closed for <see cref="MinVibrationDelay"/> seconds of
/// scaled time after every haptic, and a least interval per kind in seconds of real time. Refused haptics are dropped.
/// Main thread.
/// </summary>
public sealed class VibrationPlayer : Behaviour
{
    public const string ObjectName = "VibrationPlayer";
    public const float MinVibrationDelay = 0.05f;

    private readonly Dictionary<HapticKind, float> vibrationDelays = [];
    private readonly Dictionary<HapticKind, float> lastVibrationTime = [];
    private bool canPlayVibration = true;

    public void PlayVibration(HapticKind kind)
    {
        if (!canPlayVibration || !CanPlayVibrationType(kind))
        {
            return;
        }

        HapticFeedback.Play(kind);
        canPlayVibration = false;
        StartRoutine(ReopenGate());
        lastVibrationTime[kind] = Time.RealtimeSinceStartup;
    }

    public void SetVibrationDelay(HapticKind kind, float delay) => vibrationDelays[kind] = delay;

    public void ResetVibrationDelay(HapticKind kind) => vibrationDelays.Remove(kind);

    /// <summary>The kind's own interval, else <see cref="MinVibrationDelay"/>.</summary>
    public float GetVibrationDelay(HapticKind kind) => vibrationDelays.GetValueOrDefault(kind, MinVibrationDelay);

    /// <summary>True when the kind never played or its interval has passed in real time.</summary>
    public bool CanPlayVibrationType(HapticKind kind) =>
        !lastVibrationTime.TryGetValue(kind, out float last) || GetVibrationDelay(kind) <= Time.RealtimeSinceStartup - last;

    private IEnumerator ReopenGate()
    {
        yield return new WaitForSeconds(MinVibrationDelay);
        canPlayVibration = true;
    }
}
