using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// The grinding loop: it starts with the first bite, survives gaps shorter than <see cref="PauseStopSoundTime"/>, and
/// its pitch, through the grinder mixer's "GrinderPitch", drops by up to 30 % as the wheel heats. Main thread.
/// </summary>
public sealed class GrinderSound : GrinderFeedback
{
    public const string GrinderPitch = "GrinderPitch";

    /// <summary>Seconds without a bite before the loop stops.</summary>
    public const float PauseStopSoundTime = 0.3f;

    /// <summary>Share of the pitch a fully heated wheel loses.</summary>
    public const float HeatPitchDrop = 0.3f;

    [SerializeField]
    private AudioMixer? mixer;

    private GrinderHeatingController? heatingController;
    private ITimeService? timeService;
    private AudioSourceWrapper? audioSourceWrapper;
    private bool shouldPlay;
    private float timerStopSound;

    public AudioMixer? Mixer
    {
        get => mixer;
        set => mixer = value;
    }

    /// <summary>The loop being played, or null.</summary>
    public AudioSourceWrapper? AudioSourceWrapper => audioSourceWrapper;

    public void NotifyDeformed() => shouldPlay = true;

    protected override void OnGrinderDeformed(int bottomVertexY, int topVertexY) => NotifyDeformed();

    protected override void Awake()
    {
        heatingController = GetComponent<GrinderHeatingController>();
        timeService = ServicesHub.Instance.TimeService;
    }

    protected override void LateUpdate()
    {
        if (shouldPlay)
        {
            timerStopSound = PauseStopSoundTime;
            if (audioSourceWrapper == null)
            {
                audioSourceWrapper = SoundsManager.Instance!.Play(SoundsKeys.GrindLoop);
            }

            float heat = heatingController != null ? Math.Clamp(heatingController.Progress, 0f, 1f) : 0f;
            if (mixer != null)
            {
                mixer.SetFloat(GrinderPitch, 1f - HeatPitchDrop * heat);
            }
        }
        else if (audioSourceWrapper != null && timerStopSound <= 0f)
        {
            StopLoop();
        }

        timerStopSound -= timeService!.DeltaTime();
        shouldPlay = false;
    }

    protected override void OnDestroy() => StopLoop();

    private void StopLoop()
    {
        if (audioSourceWrapper != null)
        {
            SoundsManager? manager = SoundsManager.InstanceIfExist;
            if (manager != null)
            {
                manager.Stop(audioSourceWrapper);
            }
        }

        audioSourceWrapper = null;
    }
}
