namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>The kind of a call site, one per way an instance is produced or cached.</summary>
public enum CallSiteKind
{
    Transient = 0,
    Scope = 1,
    Singleton = 2,
    Activator = 3,
    Constructor = 4,
    Constant = 5,
    Factory = 6,
}
