namespace Anvilory.Game.Contracts;

/// <summary>Short haptics, unless the player switched them off; main thread.</summary>
public interface IVibrationService
{
    bool IsVibrationDisabled { get; set; }

    void PlayVibration(HapticKind kind);

    /// <summary>Least interval between two haptics of the kind, seconds of real time.</summary>
    void SetVibrationDelay(HapticKind kind, float seconds);

    void ResetVibrationDelay(HapticKind kind);
}
