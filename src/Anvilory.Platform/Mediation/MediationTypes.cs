namespace Anvilory.Platform.Mediation;

/// <summary>Where the mediation service places the player for consent purposes.</summary>
public enum ConsentFlowUserGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}

/// <summary>The nine screen positions of a mediated banner.</summary>
public enum MediationBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

/// <summary>The waterfall that served an ad.</summary>
public sealed record MediationWaterfallInfo(string? Name, string? TestName);

/// <summary>What the mediation service tells about one ad; revenue in dollars per impression.</summary>
public sealed record MediationAdInfo(
    string AdUnitIdentifier,
    string? NetworkName,
    string? NetworkPlacement,
    string? Placement,
    string? CreativeIdentifier,
    double Revenue,
    MediationWaterfallInfo? WaterfallInfo);

/// <summary>A failed load or display: code, message and the waterfall's own account of the failure.</summary>
public sealed record MediationErrorInfo(int Code, string Message, string AdLoadFailureInfo);

/// <summary>The reward of a watched rewarded ad.</summary>
public sealed record MediationReward(string Label, int Amount);

/// <summary>What the mediation service reports once it has started.</summary>
public sealed record MediationSdkConfiguration(ConsentFlowUserGeography ConsentFlowUserGeography, string CountryCode, bool IsSuccessfullyInitialized);

/// <summary>An error of the consent window.</summary>
public sealed record MediationCmpError(int Code, string Message);

/// <summary>One call made to the mediation stand-in, with the unscaled engine time it was made at.</summary>
public sealed record MediationCall(string Method, IReadOnlyList<object?> Arguments, bool OnMainThread, double UnscaledTime);
