namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Reason texts of the advertising system, as reported to analytics.</summary>
public static class AdAvailabilityErrorType
{
    public const string NoAdAvailable = "NoAdAvailable";
    public const string AdIsShowing = "AdIsShowing";
    public const string NoAdServiceAvailable = "NoAdServiceAvailable";
    public const string NoInternet = "NoInternet";
    public const string BlockedBy = "BlockedBy_";
}
