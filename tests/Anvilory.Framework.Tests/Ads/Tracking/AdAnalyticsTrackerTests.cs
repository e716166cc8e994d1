/*
 * Checks how ad events are numbered, filtered and passed on to a reporter. Each test calls the
 * tracker with a fake service and compares the text lines kept by the recording reporter.
 * Interstitials and rewarded videos each have a counter starting at 1 that links a check to its
 * show, while banners stay at 0. An optional optimization event depends on settings that the
 * tracker asks for through a delegate.
 */
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Tests.Ads.Tracking;

public sealed class AdAnalyticsTrackerTests
{
    private readonly RecordingAdEventsReporter reporter = new();
    private readonly FakeAdService service = new("max");
    private bool optimization;
    private readonly AdAnalyticsTracker tracker;

    public AdAnalyticsTrackerTests()
    {
        // Built here because a field initialiser cannot refer to other instance fields. The
        // delegate reads the flag on each call, so a test can set it after construction.
        tracker = new AdAnalyticsTracker(reporter, () => new Settings { ShouldSendMarketingOptimizationEvents = optimization });
    }

    /// <summary>
    /// A check reports the current number without changing it; a show reports it and then raises
    /// it, even when the show failed. So check and failed show share 1, the next check has 2, and
    /// the video show starts its own count at 1. Both counters end at 2.
    /// </summary>
    [Fact]
    public void OneOccasionSharesItsNumberAndEveryShowReportMovesOn()
    {
        tracker.SendAdAvailabilityCheck(service, AdModule.Interstitial, true, "Default", string.Empty);
        tracker.SendAdShow(service, AdModule.Interstitial, AdActionResultType.Error, 0, "failed", "ad", "Default");
        tracker.SendAdAvailabilityCheck(service, AdModule.Interstitial, true, "Default", string.Empty);
        tracker.SendAdShow(service, AdModule.RewardedVideo, AdActionResultType.Success, 0, string.Empty, "ad", "reward");

        Assert.Equal(
            [
                "check max|interstitial|True|Default||1",
                "show max|interstitial|Error|Default|1",
                "check max|interstitial|True|Default||2",
                "show max|video|Success|reward|1",
            ],
            reporter.Events);
        Assert.Equal((2, 2), (tracker.GetAdCounterByModule(AdModule.Interstitial), tracker.GetAdCounterByModule(AdModule.RewardedVideo)));
    }

    /// <summary>
    /// Of the six banner reports, just the show and the click get through. The show carries number
    /// 0, and neither it nor the explicit update moves the counter.
    /// </summary>
    [Fact]
    public void BannerChecksRequestsAnswersAndExpiriesAreDropped()
    {
        tracker.SendAdRequested(service, AdModule.Banner, "b");
        tracker.SendAdRespond(service, AdModule.Banner, 1, AdActionResultType.Success, string.Empty, "b");
        tracker.SendAdExpire(service, AdModule.Banner, 1, "b");
        tracker.SendAdAvailabilityCheck(service, AdModule.Banner, true, "Default", string.Empty);
        tracker.SendAdShow(service, AdModule.Banner, AdActionResultType.Success, 0, string.Empty, "b", "Default");
        tracker.SendAdClick(service, AdModule.Banner, "b", "Default");
        tracker.UpdateAdCounterByModule(AdModule.Banner);

        Assert.Equal(["show max|banner|Success|Default|0", "click max|banner|b|Default"], reporter.Events);
        Assert.Equal(0, tracker.GetAdCounterByModule(AdModule.Banner));
    }

    /// <summary>
    /// The extra event comes after the show line, and the failed show used here triggers it too, so
    /// it does not depend on success.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OptimizationEventFollowsTheShowOnlyWhenAsked(bool enabled)
    {
        optimization = enabled;

        tracker.SendAdShow(service, AdModule.Interstitial, AdActionResultType.Error, 0, string.Empty, "ad", "Default");

        Assert.Equal(enabled ? ["show max|interstitial|Error|Default|1", "optimization Interstitial"] : ["show max|interstitial|Error|Default|1"], reporter.Events);
    }

    /// <summary>
    /// Only the optimization flag is set by these tests; the other members fill the interface with
    /// empty lists, and AdvertisingInfo stays null, so code that begins to use it needs a value
    /// here.
    /// </summary>
    private sealed class Settings : IAdvertisingManagerSettings
    {
        public IAdvertisingService[] AdServices { get; set; } = [];

        public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = null!;

        public IAdvertisingAbTestData[] AbTestData { get; set; } = [];

        public List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; } = [];

        public List<AdPlacementModel> AdvertisingPlacements { get; set; } = [];

        public bool ShouldSendMarketingOptimizationEvents { get; set; }
    }
}
