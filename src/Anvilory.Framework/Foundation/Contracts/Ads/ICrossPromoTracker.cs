namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Tracks cross-promotion impressions and clicks; nothing implements it in this game.</summary>
public interface ICrossPromoTracker
{
    string CampaignName { get; }

    void Initialize();

    void TrackImpression(ICrossPromoAdData data, string placement, string version);

    void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version);

    void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string isWatched);

    event Action? OnConversionDataReceived;
}
