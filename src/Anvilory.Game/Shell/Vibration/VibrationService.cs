/*
 * Gates vibration requests on a stored preference and hands the allowed ones to a scene component.
 * The preference is read again on each request, so a change applies from the next call.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Vibration;

/// <summary>The vibration service; creates the scene object "VibrationPlayer" (current scene, not persistent) when built.</summary>
public sealed class VibrationService : IVibrationService
{
    private readonly VibrationPlayer player;
    private readonly IPrefsService prefs;

    public VibrationService(IPrefsService prefs)
    {
        player = new GameObject(VibrationPlayer.ObjectName).AddComponent<VibrationPlayer>();
        this.prefs = prefs;
    }

    public bool IsVibrationDisabled
    {
        // The fallback is false, so vibration plays until a disabling value has been stored.
        get => prefs.GetBool(PrefsKeys.IsVibrationDisabled, false);
        set => prefs.SetBool(PrefsKeys.IsVibrationDisabled, value);
    }

    public void PlayVibration(HapticKind kind)
    {
        if (!IsVibrationDisabled)
        {
            player.PlayVibration(kind);
        }
    }

    /// <summary>
    /// Not gated by the preference: a delay set while vibration is disabled still reaches the
    /// player.
    /// </summary>
    public void SetVibrationDelay(HapticKind kind, float seconds) => player.SetVibrationDelay(kind, seconds);

    public void ResetVibrationDelay(HapticKind kind) => player.ResetVibrationDelay(kind);
}
