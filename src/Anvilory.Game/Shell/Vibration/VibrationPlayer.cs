using System.Collections;
using Anvilory.Game.Contracts;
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
    private double gateDue;
    private int gateClosedFrame;

    public void PlayVibration(HapticKind kind)
    {
        if (!canPlayVibration || !CanPlayVibrationType(kind))
        {
            return;
        }

        HapticFeedback.Play(kind);
        canPlayVibration = false;
        gateDue = Time.ScaledTimeAsDouble + MinVibrationDelay;
        gateClosedFrame = Time.FrameCount;
        lastVibrationTime[kind] = Time.RealtimeSinceStartup;
    }

    public void SetVibrationDelay(HapticKind kind, float delay) => vibrationDelays[kind] = delay;

    public void ResetVibrationDelay(HapticKind kind) => vibrationDelays.Remove(kind);

    /// <summary>The kind's own interval, else <see cref="MinVibrationDelay"/>.</summary>
    public float GetVibrationDelay(HapticKind kind) => vibrationDelays.GetValueOrDefault(kind, MinVibrationDelay);

    /// <summary>True when the kind never played or its interval has passed in real time.</summary>
    public bool CanPlayVibrationType(HapticKind kind) =>
        !lastVibrationTime.TryGetValue(kind, out float last) || GetVibrationDelay(kind) <= Time.RealtimeSinceStartup - last;

    // One routine for the object's life reopens the gate in the routine phase, as a wait started per haptic would,
    // without a routine and a wait allocated for every haptic. Restarted on enable: deactivation stops routines.
    protected override void OnEnable() => StartRoutine(WatchGate());

    private IEnumerator WatchGate()
    {
        while (true)
        {
            // Never in the frame that closed it, and never while the time scale is 0.
            if (!canPlayVibration && Time.FrameCount != gateClosedFrame && Time.ScaledTimeAsDouble >= gateDue)
            {
                canPlayVibration = true;
            }

            yield return null;
        }
    }
}
