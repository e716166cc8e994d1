/*
 * Runs the whole game scene with its advertising manager and mediation overlay to check how they
 * are joined. One test follows a rewarded video from loading to payout, one switches the rules of
 * the interstitial placements, and one starts in the consent region and answers the window. Ads
 * load and states change over several frames, so the tests step the host with RunUntil before they
 * assert.
 */
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Consent;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Content;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;
using Anvilory.Platform.Mediation;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Ads;

public sealed class AdsWiringTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose()
    {
        // Environment variables belong to the whole process, so the region is cleared here, or
        // later tests would start with it as well.
        Environment.SetEnvironmentVariable(MediationStandInSettings.GeographyVariable, null);
        run.Dispose();
    }

    [Fact]
    public void ARewardedVideoOfTheMediationServiceShowsItsAdAndPaysOnlyAfterItsCountdown()
    {
        GameManager manager = run.StartToMenu();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "reward"), GameSceneRun.Wait));

        // Results are gathered in a list, so a second or early callback would show up as well as a
        // missing one.
        var results = new List<AdActionResultType>();
        ads.TryShowAdByModule(AdModule.RewardedVideo, "reward", results.Add);
        run.Host.Step(0.1f);
        MediationAdOverlay overlay = Assert.IsType<MediationAdOverlay>(MediationSdk.CurrentFullScreenAd);
        Assert.True(overlay.IsRewarded);
        Assert.False(overlay.IsCloseButtonShown);

        // The half second takes the run past the countdown; until then the close button is hidden
        // and the ad cannot be closed.
        run.Host.RunSeconds(MediationStandInSettings.Instance.rewardedDurationSeconds + 0.5f);
        Assert.True(overlay.IsCloseButtonShown);
        overlay.PressClose();
        Assert.True(run.Host.RunUntil(() => results.Count > 0, GameSceneRun.Wait));

        Assert.Equal([AdActionResultType.Success], results);
        Assert.False(manager.IsGamePaused);
        Assert.Empty(MediationSdk.CallsOf("Fetch"));
    }

    [Fact]
    public void TheGamesPlacementsAreChildrenOfDefaultGatedByTheirOwnRules()
    {
        run.StartToMenu();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        // The parent placement has to be available first: until it is, a False from one of its
        // children would say nothing about the child's own rule.
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, GameManager.DefaultInterstitialPlacement), GameSceneRun.Wait));

        // This is the live record, so a changed flag shows in the very next availability check
        // without a restart.
        AdAbTestData abData = FrameworkServices.AbTestService!.GetTestData<AdAbTestData>()!;
        abData.isNeedShowInterstitialOnFlip = true;
        abData.isNeedShowForceInterstitial = false;
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, GameManager.FlipPlacement));
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, GameManager.ForcePlacement));

        abData.isNeedShowInterstitialOnFlip = false;
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, GameManager.FlipPlacement));
    }

    [Fact]
    public void OnAFirstStartInTheConsentRegionTheConsentWindowHoldsStartUpUntilAnswered()
    {
        // Set before the scene loads, because the consent flow runs during start-up.
        Environment.SetEnvironmentVariable(MediationStandInSettings.GeographyVariable, nameof(ConsentFlowUserGeography.Gdpr));
        SceneManager.LoadScene(GameScene.Name);
        GameManager manager = Assert.IsType<GameManager>(GameManagerLink.Current);
        Assert.True(run.Host.RunUntil(() => MediationSdk.ConsentWindow != null, GameSceneRun.Wait));
        // The window being open is not enough: a further second shows that start-up really waits,
        // with the state still None.
        run.Host.RunSeconds(1f);
        Assert.Equal(GameStateType.None, manager.GameState);

        MediationSdk.ConsentWindow!.Answer(new MediationConsentAnswer(true));
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, GameSceneRun.Wait));
        // The answer also records that the window has been shown, under the privacy service's own
        // key.
        Assert.Equal(1, PlayerPrefs.GetInt(MaxPrivacyService.FirstCmpPopupShownKey, 0));
    }
}
