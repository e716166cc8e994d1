/*
 * Checks the heat, sound, smoke, vibration and sparks that answer the wheel's bites, on a bare
 * grinder object with no level or blade. Grinder builds the object, Bite sends each component its
 * notification, and Grind repeats a bite and a frame step for a given time. A frame stepped
 * without a bite stands for a wheel that touches nothing, which is how cooling and stopping are
 * tested. Haptic requests are kept in static state, so they are cleared around each test.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Platform.Haptics;

namespace Anvilory.Game.Tests.Core.Grinder;

public sealed class GrinderFeedbackTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    /// <summary>
    /// Requests are recorded statically and would otherwise carry over from an earlier test into
    /// the checks on HapticFeedback.Requests.
    /// </summary>
    public GrinderFeedbackTests() => HapticFeedback.Clear();

    public void Dispose()
    {
        HapticFeedback.Clear();
        host.Dispose();
    }

    /// <summary>
    /// Time of the heat curve's last key, which is also the most seconds of heat the wheel can
    /// hold. Read from the game data so that the tests keep up with changes to the curve.
    /// </summary>
    private static float LastHeatKey
    {
        get
        {
            AnimationCurve curve = DataHub.Instance.Grinder.HeatCurve;
            return curve[curve.Length - 1].Time;
        }
    }

    [Fact]
    public void HeatCapsAtTheCurvesLastKeyAndCoolsAtOneSecondPerSecond()
    {
        GameObject grinder = Grinder();
        GrinderHeatingController heat = grinder.GetComponent<GrinderHeatingController>()!;

        // One second more than the curve covers, so the value can only match if the extra time is
        // dropped.
        Grind(grinder, LastHeatKey + 1f);
        Assert.Equal(LastHeatKey, heat.HeatingElapsed, 4);
        Assert.Equal(DataHub.Instance.Grinder.HeatCurve.Evaluate(LastHeatKey), heat.Progress, 4);

        host.Step(0.25f);
        Assert.Equal(LastHeatKey - 0.25f, heat.HeatingElapsed, 4);
        // Only LastHeatKey - 0.25 s of heat is left, so this runs a quarter second past empty. The
        // exact comparison with 0 shows that cooling stops there and does not go negative.
        host.RunSeconds(LastHeatKey);
        Assert.Equal(0f, heat.HeatingElapsed);
    }

    [Fact]
    public void AGapShorterThanTheStopTimeKeepsTheLoopAndALongerOneStopsIt()
    {
        GameObject grinder = Grinder();
        var sound = grinder.GetComponent<GrinderSound>()!;
        Grind(grinder, 0.5f);
        AudioSourceWrapper loop = sound.AudioSourceWrapper!;
        Assert.NotNull(loop);

        // The gap has to stay below PauseStopSoundTime. The same wrapper afterwards proves that
        // the loop went on and was not stopped and started again.
        host.RunSeconds(0.2f);
        Grind(grinder, 0.1f);
        Assert.Same(loop, sound.AudioSourceWrapper);
        Assert.Contains(loop, SoundsManager.Instance!.ActiveSounds);

        host.RunSeconds(GrinderSound.PauseStopSoundTime + 0.05f);
        Assert.Null(sound.AudioSourceWrapper);
    }

    [Fact]
    public void ThePitchFallsAsTheWheelHeats()
    {
        GameObject grinder = Grinder();
        var mixer = new AudioMixer("Grinder");
        // The pitch parameter must be exposed on the mixer under the name GrinderSound uses, or
        // GetFloat below would have no value to read.
        mixer.ExposePitch(GrinderSound.GrinderPitch, mixer.AddGroup("Grind"));
        grinder.GetComponent<GrinderSound>()!.Mixer = mixer;

        Grind(grinder, LastHeatKey + 0.5f);

        Assert.True(mixer.GetFloat(GrinderSound.GrinderPitch, out float pitch));
        float heat = Math.Clamp(grinder.GetComponent<GrinderHeatingController>()!.Progress, 0f, 1f);
        // Full heat lowers the pitch by exactly HeatPitchDrop, and a cold wheel plays at 1. The
        // curve's progress is clamped to 0..1 first, as it is not bound to that range by itself.
        Assert.Equal(1f - GrinderSound.HeatPitchDrop * heat, pitch, 4);
        Assert.True(pitch < 1f);
    }

    /// <summary>
    /// The stage is the index of the highest threshold reached, and a threshold counts as soon as
    /// it is equalled. With 0.3, 0.6 and 0.9, a heat of 0.7 passes the first two and gives 1, while
    /// 0.2 passes none and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -1)]
    [InlineData(0.3f, 0)]
    [InlineData(0.7f, 1)]
    [InlineData(0.95f, 2)]
    public void TheSmokeStageIsTheLastThresholdReached(float heat, int stage) =>
        Assert.Equal(stage, GrinderHeatingVfx.GetStage([0.3f, 0.6f, 0.9f], heat));

    [Fact]
    public void OnlyTheSmokeOfTheStageReachedPlaysAndCoolingStopsIt()
    {
        GameObject grinder = Grinder(withSmoke: true);
        var vfx = grinder.GetComponent<GrinderHeatingVfx>()!;
        // Passing true also finds systems on inactive objects, so the lookup does not depend on
        // whether a stage is switched on.
        ParticleSystem[] systems = [.. vfx.VfxStageRoots.Select(r => r.GetComponentInChildren<ParticleSystem>(true)!)];
        Assert.All(systems, s => Assert.False(s.IsPlaying));

        // Grind until the heat sits between the second and third thresholds.
        IReadOnlyList<float> stages = DataHub.Instance.Grinder.HeatSmokeStages;
        GrinderHeatingController heat = grinder.GetComponent<GrinderHeatingController>()!;
        Assert.True(GrindUntil(grinder, () => heat.Progress >= stages[1]));
        host.Step();

        Assert.Equal(1, vfx.PlayingStage);
        Assert.Equal([false, true, false], systems.Select(s => s.IsPlaying));

        // Cooling from the very top takes LastHeatKey seconds, so this is long enough from
        // whatever heat was reached.
        host.RunSeconds(LastHeatKey + 0.1f);
        Assert.Equal(-1, vfx.PlayingStage);
        Assert.All(systems, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void TheWheelBuzzesLightlyWhileItBitesUnlessVibrationIsOff()
    {
        GameObject grinder = Grinder();
        var vibration = grinder.GetComponent<GrinderVibration>()!;
        Grind(grinder, 0.2f);
        Assert.True(vibration.IsPlaying);
        Assert.NotEmpty(HapticFeedback.Requests);
        Assert.All(HapticFeedback.Requests, k => Assert.Equal(HapticKind.LightImpact, k));

        host.Step();
        Assert.False(vibration.IsPlaying);

        // Drops the requests of the first half, so that the empty list below speaks only for
        // grinding with vibration disabled.
        HapticFeedback.Clear();
        ServicesHub.Instance.Vibration.IsVibrationDisabled = true;
        Grind(grinder, 0.2f);
        Assert.False(vibration.IsPlaying);
        Assert.Empty(HapticFeedback.Requests);
    }

    [Fact]
    public void MainSparksRunExactlyInFramesTheWheelBites()
    {
        GameObject grinder = Grinder();
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // The sparks are attached before GrinderSparksMainVfx is added, because the grinder is
        // already active and the component starts its life at once.
        sparks.Transform.SetParent(grinder.Transform, false);
        GrinderSparksMainVfx main = grinder.AddComponent<GrinderSparksMainVfx>();

        Grind(grinder, 0.1f);
        Assert.True(main.IsRunning);
        Assert.True(sparks.IsEmitting);
        host.Step();
        Assert.False(main.IsRunning);
        Assert.False(sparks.IsEmitting);
    }

    /// <summary>
    /// Builds the grinder inactive and activates it last, so the components wake only when their
    /// siblings are present and VfxStageRoots is set. Activating it earlier would wake
    /// GrinderHeatingVfx without its roots.
    /// </summary>
    private static GameObject Grinder(bool withSmoke = false)
    {
        var grinder = new GameObject("Grinder");
        grinder.SetActive(false);
        grinder.AddComponent<GrinderHeatingController>();
        grinder.AddComponent<GrinderSound>();
        grinder.AddComponent<GrinderVibration>();
        if (withSmoke)
        {
            // Three roots, one for each smoke stage, in the order of the thresholds: the index in
            // this array is the stage number.
            var roots = new Transform[3];
            for (int i = 0; i < roots.Length; i++)
            {
                var root = new GameObject("Smoke_" + i);
                root.Transform.SetParent(grinder.Transform, false);
                new GameObject("System").AddComponent<ParticleSystem>().Transform.SetParent(root.Transform, false);
                roots[i] = root.Transform;
            }

            grinder.AddComponent<GrinderHeatingVfx>().VfxStageRoots = roots;
        }

        grinder.SetActive(true);
        return grinder;
    }

    // What the grinder's successful-deform event tells each feedback component, frame after frame.
    private static void Bite(GameObject grinder)
    {
        grinder.GetComponent<GrinderHeatingController>()!.NotifyDeformed();
        grinder.GetComponent<GrinderSound>()!.NotifyDeformed();
        grinder.GetComponent<GrinderVibration>()!.NotifyDeformed();
        // Only the sparks test adds this component, so its absence is normal.
        if (grinder.TryGetComponent(out GrinderSparksMainVfx main))
        {
            main.NotifyDeformed();
        }
    }

    private void Grind(GameObject grinder, float seconds)
    {
        // Counts frames at 60 per second and rounds up, so 0.5 s gives 30 bites and even a tiny
        // positive time gives one.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            // The bite comes before the step so that the components handle it within that same
            // frame. After Grind returns, the last frame was a biting one, which the IsPlaying and
            // IsRunning checks rely on.
            Bite(grinder);
            host.Step();
        }
    }

    /// <summary>
    /// Grinds until the condition holds, testing it before each bite, so nothing is ground if it
    /// already does. Gives up with false after 600 frames, ten seconds at 60 per second, so that a
    /// wheel that never heats fails the test and does not hang it.
    /// </summary>
    private bool GrindUntil(GameObject grinder, Func<bool> done)
    {
        for (int i = 0; i < 600; i++)
        {
            if (done())
            {
                return true;
            }

            Bite(grinder);
            host.Step();
        }

        return false;
    }
}
