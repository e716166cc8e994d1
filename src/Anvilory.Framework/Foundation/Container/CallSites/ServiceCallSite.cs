namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>The recipe for producing one registration's instance, built once per registration.</summary>
internal abstract class ServiceCallSite
{
    public abstract CallSiteKind Kind { get; }

    public abstract object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope);
}
