using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// Buzzes lightly while the wheel bites: a light impact through the vibration service (which gates and spaces the
/// haptics) in every frame it is playing. Main thread.
/// </summary>
public sealed class GrinderVibration : GrinderFeedback
{
    private IVibrationService? vibrationService;
    private bool shouldPlay;
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    public void NotifyDeformed() => shouldPlay = !vibrationService!.IsVibrationDisabled;

    protected override void OnGrinderDeformed(int bottomVertexY, int topVertexY) => NotifyDeformed();

    protected override void Awake() => vibrationService = ServicesHub.Instance.Vibration;

    protected override void LateUpdate()
    {
        isPlaying = shouldPlay;
        shouldPlay = false;
        if (isPlaying)
        {
            vibrationService!.PlayVibration(HapticKind.LightImpact);
        }
    }
}
