/*
 * Drives the running game scene from state to state and checks which interstitial placements are
 * requested from MediationSdk. Each test calls Start first: it brings the scene to the menu, opens
 * the level and delay limits in the AdAbTestData record and waits until an interstitial is
 * available. Shown then wraps one change at a time and returns the placements requested during it,
 * leaving the next interstitial ready so that calls can follow one another. The tests edit the
 * record in place, after the scene is up, so the presenters have to see those later values.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Framework.Ads.Manager;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;
using Anvilory.Platform.Mediation;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Ads;

/// <summary>The presenters' requests as the mediation stand-in sees them, with the manager's own limits opened.</summary>
public sealed class PresentersTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private GameManager manager = null!;
    private AdAbTestData record = null!;

    public void Dispose() => run.Dispose();

    private void Start()
    {
        manager = run.StartToMenu();
        record = FrameworkServices.AbTestService!.GetTestData<AdAbTestData>()!;
        record.minLevelForInterstitialShowing = 0;
        record.delayBetweenInterstitials = 0f;
        // Leaving LootboxSimple is what the chest test relies on to get a Default request, so that
        // state has to stay in this list.
        record.interstitialsAfterGameStates = [GameStateType.LootboxBig, GameStateType.LootboxSimple];
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdvertisingPlacements.Default), GameSceneRun.Wait));
    }

    // Sets the state, closes any interstitial it brought, and returns the placements shown meanwhile.
    private List<string?> Shown(Action change)
    {
        // The call log keeps growing through the test, so the count taken before the change
        // separates new calls from earlier ones.
        int before = MediationSdk.CallsOf("ShowInterstitial").Count;
        change();
        run.Host.Step();
        // When the change asked for nothing there is no current ad, and the null check turns the
        // closing into a no-op.
        MediationSdk.CurrentFullScreenAd?.Leave();
        var ads = FrameworkServices.AdvertisingManager!;
        // Waiting for the next ad matters as much as the closing: without one ready, a later empty
        // result could mean a missing ad instead of a presenter that did not ask.
        Assert.True(run.Host.RunUntil(() => !ads.IsFullScreenAdShowing && ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdvertisingPlacements.Default), GameSceneRun.Wait));
        return [.. MediationSdk.CallsOf("ShowInterstitial").Skip(before).Select(c => c.Arguments[1] as string)];
    }

    [Theory]
    [InlineData(GameStateType.Result)]
    [InlineData(GameStateType.Fail)]
    public void AResultAsksBeforeOnEnteringAndAfterOnLeaving(GameStateType resultState)
    {
        Start();
        record.isNeedShowInterstitialBeforeResult = true;
        record.isNeedShowInterstitialAfterResult = true;
        Assert.Empty(Shown(() => manager.SetGameState(GameStateType.InGame)));

        Assert.Equal([AdvertisingPlacements.BeforeResult], Shown(() => manager.SetGameState(resultState)));
        Assert.Equal([AdvertisingPlacements.AfterResult], Shown(() => manager.SetGameState(GameStateType.Reset)));
    }

    [Fact]
    public void LeavingAChestAsksForDefaultWithEverySwitchOffAndTheSwitchesGateTheRest()
    {
        Start();
        record.isNeedShowInterstitialBeforeResult = false;
        record.isNeedShowInterstitialAfterResult = false;
        Assert.Empty(Shown(() => manager.SetGameState(GameStateType.InGame)));
        Assert.Empty(Shown(() => manager.SetGameState(GameStateType.Result)));
        Assert.Empty(Shown(() => manager.SetGameState(GameStateType.LootboxSimple)));

        Assert.Equal([AdvertisingPlacements.Default], Shown(() => manager.SetGameState(GameStateType.ClientGetSword)));
    }

    [Fact]
    public void FlipsAskOnlyAfterTheDelayAndTheMinimumFlipsAndALevelRestartsTheCount()
    {
        Start();
        record.isNeedShowInterstitialOnFlip = true;
        record.delayBetweenInterstitialsOnFlip = 20f;
        record.minimumFlipsBetweenInterstitialsOnFlip = 2;
        InterstitialOnFlipPresenter presenter = manager.GetComponent<InterstitialOnFlipPresenter>()!;
        ServicesHub.Instance.LevelService.Restart();
        // The placements are not checked here; the wrapper is used to enter the level and settle
        // any ad before flips are counted.
        Shown(() => manager.SetGameState(GameStateType.InGame));
        Assert.True(run.Host.RunUntil(() => ServicesHub.Instance.LevelService.ActiveLevel?.GrinderMotion != null, GameSceneRun.Wait));
        GrinderMotion grinder = ServicesHub.Instance.LevelService.ActiveLevel!.GrinderMotion!;

        // Before 20 s of game time no flip asks, but every flip counts.
        List<string?> early = Shown(() => Flip(grinder));
        Assert.Empty(early);
        Assert.Equal(1, presenter.FlipCount);

        run.Host.RunSeconds(20f);
        // The second flip meets both limits: 20 s have passed and the count is 2, the minimum. The
        // next pair repeats this, with flip 3 past the delay but only one flip after the last ad,
        // and flip 4 asking again.
        Assert.Equal([AdvertisingPlacements.Flip], Shown(() => Flip(grinder)));
        run.Host.RunSeconds(21f);

        // The next request needs two more flips as well as the delay.
        Assert.Empty(Shown(() => Flip(grinder)));
        Assert.Equal([AdvertisingPlacements.Flip], Shown(() => Flip(grinder)));

        record.isNeedShowInterstitialOnFlip = false;
        run.Host.RunSeconds(21f);
        Assert.Empty(Shown(() => Flip(grinder)));
        // All five flips are counted, the last one with the switch off, so neither an ad nor the
        // switch clears FlipCount. Only the Reset below brings it back to 0.
        Assert.Equal(5, presenter.FlipCount);

        Shown(() => manager.SetGameState(GameStateType.Reset));
        Assert.Equal(0, presenter.FlipCount);
    }

    // A whole flip: started, seen by the presenter while it turns, finished.
    private void Flip(GrinderMotion grinder)
    {
        grinder.Flip();
        Assert.True(run.Host.RunUntil(() => !grinder.IsFlipping, GameSceneRun.Wait));
    }
}
