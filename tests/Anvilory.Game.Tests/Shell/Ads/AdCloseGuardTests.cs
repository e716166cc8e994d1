/*
 * Plays a rewarded ad over the menu, closes it, and taps the middle of the screen a few frames
 * later. The first tap must leave the game in the menu; a second, after the guard time, must start
 * the level, which shows that the menu still takes input and that the first tap was held back.
 */
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Tests.Content;
using Anvilory.Platform.Mediation;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Ads;

/// <summary>A second tap on a full-screen ad's close, a few frames after the first, stays on the ad's close and never reaches the screen below.</summary>
public sealed class AdCloseGuardTests : IDisposable
{
    // The menu's tap fades the screen out before the level starts.
    private const int MenuFadeFrames = 90;

    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(MediationAdOverlay.CloseInputGuardFrames - 1)]
    public void ATapSoonAfterTheAdClosesIsIgnoredAndOneAfterTheGuardTimeStartsTheLevel(int framesAfterClose)
    {
        GameManager manager = run.StartToMenu();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, AdvertisingPlacements.Reward), GameSceneRun.Wait));
        ads.TryShowAdByModule(AdModule.RewardedVideo, AdvertisingPlacements.Reward, _ => { });
        run.Host.Step(0.1f);
        MediationAdOverlay overlay = Assert.IsType<MediationAdOverlay>(MediationSdk.CurrentFullScreenAd);
        // Outlasts the rewarded countdown, so that the ad can be closed.
        run.Host.RunSeconds(MediationStandInSettings.Instance.rewardedDurationSeconds + 0.5f);

        overlay.PressClose();
        run.Host.RunFrames(framesAfterClose);
        Tap();
        // Waits out the whole fade, since a tap that got through would change the state only at
        // its end. This wait also carries the test past the guard time.
        Assert.False(run.Host.RunUntil(() => manager.GameState != GameStateType.Menu, MenuFadeFrames));

        Tap();
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.InGame, MenuFadeFrames));
    }

    /// <summary>
    /// A press and its release need a frame each, so one tap takes two frames.
    /// </summary>
    private void Tap()
    {
        Vector2 middle = new(Screen.Width / 2f, Screen.Height / 2f);
        InputFeed.PointerDown(0, middle);
        run.Host.Step();
        InputFeed.PointerUp(0, middle);
        run.Host.Step();
    }
}
