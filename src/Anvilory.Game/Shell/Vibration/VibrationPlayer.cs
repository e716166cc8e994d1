using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Vibration;

/// <summary>Component that plays haptics and keeps the per-kind least intervals (seconds of real time); main thread.</summary>
public sealed class VibrationPlayer : Behaviour
{
    public const string ObjectName = "VibrationPlayer";
    public const float MinVibrationDelay = 0.05f;

    private readonly Dictionary<HapticKind, float> vibrationDelays = [];

    // TODO: play through the haptics layer with the global and per-kind gates once that layer exists.
    public void PlayVibration(HapticKind kind)
    {
    }

    public void SetVibrationDelay(HapticKind kind, float delay) => vibrationDelays[kind] = delay;

    public void ResetVibrationDelay(HapticKind kind) => vibrationDelays.Remove(kind);

    /// <summary>The kind's own interval, else <see cref="MinVibrationDelay"/>.</summary>
    public float GetVibrationDelay(HapticKind kind) => vibrationDelays.GetValueOrDefault(kind, MinVibrationDelay);
}
