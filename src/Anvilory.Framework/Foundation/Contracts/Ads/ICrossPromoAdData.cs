/*
 * Read-only description of one campaign: the promoted app, its store and deep links, its videos
 * and its attribution values. ICrossPromoTracker takes it with each impression, click and show,
 * and every value, lookback periods included, is a string.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>One cross-promotion campaign's data; nothing implements it in this game.</summary>
public interface ICrossPromoAdData
{
    string AppId { get; }

    string AppName { get; }

    string StoreId { get; }

    string StoreUrl { get; }

    string DeepLink { get; }

    string VideoPortraitUrl { get; }

    string VideoLandscapeUrl { get; }

    string CampaignName { get; }

    string CampainId { get; }

    string ClickLookbackPeriod { get; }

    string ViewthroughLookbackPeriod { get; }

    string MediaSource { get; }

    string PortraitContentName { get; }

    string PromotionId { get; }

    string PromotionName { get; }

    string LandscapeContentName { get; }

    string CurrentAppId { get; }
}
