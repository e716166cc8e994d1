namespace Anvilory.Framework.Online.AbTests;

/// <summary>Why a manifest request left the stored or default manifest in place.</summary>
public enum AbTestManifestErrorStatus
{
    None = 0,
    NoInternet = 1,
    TimedOut = 2,
    Corrupted = 3,
}
