namespace Anvilory.Platform.Haptics;

/// <summary>The haptic kinds the haptics layer plays; stored as their numbers.</summary>
public enum HapticKind
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}
