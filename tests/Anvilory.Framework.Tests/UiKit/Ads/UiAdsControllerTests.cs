/*
 * Checks how the ads controller turns each named UI request into calls on an advertising manager.
 * The theories get method names as strings and run them through the reflection helper at the end,
 * so one test body covers the whole set of operations. Interstitials must ask for availability
 * before they are shown, while the reward video is forwarded without asking. With no manager at
 * all, the answer must still come at once.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;

namespace Anvilory.Framework.Tests.UiKit.Ads;

public sealed class UiAdsControllerTests
{
    /// <summary>
    /// Pairs each operation with the placement it must use. The fail and win results share one
    /// placement, so the operation name is what tells their rows apart.
    /// </summary>
    public static TheoryData<string, string> Interstitials => new()
    {
        { nameof(IUiAdsController.TryShowGalleryScreenShowInterstitial), "GalleryOpen" },
        { nameof(IUiAdsController.TryShowGalleryScreenHideInterstitial), "GalleryClose" },
        { nameof(IUiAdsController.TryShowSettingsScreenShowInterstitial), "SettingsOpen" },
        { nameof(IUiAdsController.TryShowSettingsScreenHideInterstitial), "SettingsClose" },
        { nameof(IUiAdsController.TryShowInGameRestartInterstitial), "InGameRestart" },
        { nameof(IUiAdsController.TryShowResultFailInterstitial), "AfterResult" },
        { nameof(IUiAdsController.TryShowResultWinInterstitial), "AfterResult" },
        { nameof(IUiAdsController.TryShowNineChestInterstitial), "9ChestInterstitial" },
    };

    /// <summary>
    /// Reuses the first column of the interstitial rows and adds the reward video, so a new
    /// interstitial row is covered by the no-manager test as well.
    /// </summary>
    public static TheoryData<string> AllRequests
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (object[] row in Interstitials)
            {
                data.Add((string)row[0]);
            }

            data.Add(nameof(IUiAdsController.TryShowResultRewardVideo));
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void AvailableInterstitialIsShownUnderItsPlacementAndTheManagersOutcomeReachesTheCallback(string operation, string placement)
    {
        // Skip differs from the fake's default of Success, so the test fails if the controller
        // makes up an outcome instead of passing on the manager's.
        var ads = new FakeAdvertisingManager { Result = AdActionResultType.Skip };
        var results = new List<AdActionResultType>();

        Request(new UiAdsController(ads), operation, results.Add);

        Assert.Equal([(AdModule.Interstitial, placement)], ads.AvailabilityAsked);
        Assert.Equal([(AdModule.Interstitial, placement)], ads.Shown);
        Assert.Equal([AdActionResultType.Skip], results);
    }

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void UnavailableInterstitialAnswersNotAvailableWithoutShowing(string operation, string placement)
    {
        var ads = new FakeAdvertisingManager { Available = false };
        var results = new List<AdActionResultType>();

        Request(new UiAdsController(ads), operation, results.Add);
        // The second request has no callback and must not throw; only the first one can add to the
        // results, hence the single entry expected below.
        Request(new UiAdsController(ads), operation, null);

        Assert.Equal(placement, ads.AvailabilityAsked[0].Placement);
        Assert.Empty(ads.Shown);
        Assert.Equal([AdActionResultType.NotAvailable], results);
    }

    [Fact]
    public void RewardVideoIsForwardedWithoutAskingAvailability()
    {
        // Availability is set to false on purpose: the video must still reach the manager, which
        // shows that the flag is not consulted.
        var ads = new FakeAdvertisingManager { Available = false, Result = AdActionResultType.Success };
        var results = new List<AdActionResultType>();

        new UiAdsController(ads).TryShowResultRewardVideo(results.Add);

        Assert.Empty(ads.AvailabilityAsked);
        Assert.Equal([(AdModule.RewardedVideo, "AfterResult")], ads.Shown);
        Assert.Equal([AdActionResultType.Success], results);
    }

    [Theory]
    [MemberData(nameof(AllRequests))]
    public void WithoutAnAdManagerEveryRequestIsAnsweredNotAvailableAtOnce(string operation)
    {
        foreach (IUiAdsController controller in new IUiAdsController[] { new UiAdsController(), new FakeUiAdsController() })
        {
            var results = new List<AdActionResultType>();
            Request(controller, operation, results.Add);
            Request(controller, operation, null);
            // One update after the requests proves that the answer is not delivered a second time
            // later on.
            controller.CustomUpdate(0.016f);
            Assert.Equal([AdActionResultType.NotAvailable], results);
        }
    }

    /// <summary>
    /// Looks the method up by name, so each operation must have a single overload on the interface.
    /// The callback is wrapped in a one-element argument array, so a null callback is passed as a
    /// null argument and not as a missing argument list.
    /// </summary>
    private static void Request(IUiAdsController controller, string operation, Action<AdActionResultType>? callback) =>
        typeof(IUiAdsController).GetMethod(operation)!.Invoke(controller, [callback]);
}
