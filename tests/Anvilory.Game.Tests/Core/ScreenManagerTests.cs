/*
 * Holds the primary pointer down for two frames and then lifts it, checking that ScreenManager
 * keeps the screen awake for as long as the press lasts and returns to the system's sleep setting
 * in the frame after release.
 */
using Anvilory.Game.Core.State;


namespace Anvilory.Game.Tests.Core;

public sealed class ScreenManagerTests
{
    [Fact]
    public void TheScreenNeverSleepsWhileThePrimaryPointerIsHeld()
    {
        using var host = HeadlessHost.Start();
        new GameObject("Screen").AddComponent<ScreenManager>();
        host.Step();

        InputFeed.PointerDown(0, new Vector2(10f, 10f));
        host.Step();
        Assert.Equal(SleepTimeout.NeverSleep, Screen.SleepTimeout);
        host.Step();
        Assert.Equal(SleepTimeout.NeverSleep, Screen.SleepTimeout);

        InputFeed.PointerUp(0, new Vector2(10f, 10f));
        host.Step();
        Assert.Equal(SleepTimeout.SystemSetting, Screen.SleepTimeout);
    }
}
