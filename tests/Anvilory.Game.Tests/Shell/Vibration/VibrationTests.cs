/*
 * Tests how VibrationService limits haptic requests, by comparing the list that HapticFeedback
 * records. A request has to pass three checks: vibration is enabled, the gate shared by all kinds
 * is open, and the kind's own interval has passed. Game time is moved by hand with host.Step, so
 * the limits are tested without real waiting. xUnit builds a new instance for each test, which
 * gives each one its own host and service.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Vibration;
using Anvilory.Platform.Haptics;

namespace Anvilory.Game.Tests.Shell.Vibration;

public sealed class VibrationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already running when the
    /// service is built.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly VibrationService service;

    public VibrationTests()
    {
        // The request list is static and outlives a test, so it is emptied both before and after.
        HapticFeedback.Clear();
        service = new VibrationService(new CustomPlayerPrefsService());
    }

    public void Dispose()
    {
        HapticFeedback.Clear();
        host.Dispose();
    }

    [Fact]
    public void TheGlobalGateDropsASecondHapticUntilFiftyMillisecondsOfGameTimePass()
    {
        service.PlayVibration(HapticKind.Success);
        service.PlayVibration(HapticKind.HeavyImpact);
        Assert.Equal([HapticKind.Success], HapticFeedback.Requests);

        // The 0.06 second step alone exceeds the 0.05 second gate; one more short frame runs
        // before the next request.
        host.Step(0.06f);
        host.Step(0.01f);
        service.PlayVibration(HapticKind.Success);
        Assert.Equal([HapticKind.Success, HapticKind.Success], HapticFeedback.Requests);
    }

    [Fact]
    public void TheGateReopensAfterThePlayerWasDeactivatedWhileItWasClosed()
    {
        VibrationPlayer player = EngineObject.FindObjectOfType<VibrationPlayer>()!;
        service.PlayVibration(HapticKind.Success);
        // The player is inactive while the gate's time runs out. The gate must still open once it
        // is active again, or vibration would stay blocked.
        player.GameObject.SetActive(false);
        host.Step(0.06f);
        player.GameObject.SetActive(true);
        host.Step(0.01f);
        service.PlayVibration(HapticKind.Warning);
        Assert.Equal([HapticKind.Success, HapticKind.Warning], HapticFeedback.Requests);
    }

    [Fact]
    public void WhileTimeIsFrozenTheGateStaysClosed()
    {
        Time.TimeScale = 0f;
        service.PlayVibration(HapticKind.Selection);
        // Thirty frames at time scale 0 add no game time, so the gate remains closed however many
        // frames are run.
        host.RunFrames(30);
        service.PlayVibration(HapticKind.Warning);
        Assert.Equal([HapticKind.Selection], HapticFeedback.Requests);

        Time.TimeScale = 1f;
        host.Step(0.06f);
        host.Step(0.01f);
        service.PlayVibration(HapticKind.Warning);
        Assert.Equal([HapticKind.Selection, HapticKind.Warning], HapticFeedback.Requests);
    }

    [Fact]
    public void AKindsOwnIntervalHoldsItBackUntilReset()
    {
        service.SetVibrationDelay(HapticKind.Success, 1f);
        service.PlayVibration(HapticKind.Success);
        host.Step(0.5f);
        host.Step(0.01f);
        // After 0.51 seconds the gate is open but the 1 second interval is not over, so Success is
        // dropped. HeavyImpact then plays, so the dropped request did not close the gate.
        service.PlayVibration(HapticKind.Success);
        service.PlayVibration(HapticKind.HeavyImpact);
        Assert.Equal([HapticKind.Success, HapticKind.HeavyImpact], HapticFeedback.Requests);

        service.ResetVibrationDelay(HapticKind.Success);
        // Only about 0.58 seconds have passed since the first Success, so its playing now shows
        // that the 1 second interval is gone.
        host.Step(0.06f);
        host.Step(0.01f);
        service.PlayVibration(HapticKind.Success);
        Assert.Equal([HapticKind.Success, HapticKind.HeavyImpact, HapticKind.Success], HapticFeedback.Requests);
    }

    [Fact]
    public void DisabledVibrationPlaysNothingAndRecordsNoTime()
    {
        service.IsVibrationDisabled = true;
        // The 10 second interval would hold back the second request if the disabled one had
        // recorded a time.
        service.SetVibrationDelay(HapticKind.Success, 10f);
        service.PlayVibration(HapticKind.Success);
        Assert.Empty(HapticFeedback.Requests);
        Assert.True(service.IsVibrationDisabled);

        service.IsVibrationDisabled = false;
        service.PlayVibration(HapticKind.Success);
        Assert.Equal([HapticKind.Success], HapticFeedback.Requests);
    }
}
