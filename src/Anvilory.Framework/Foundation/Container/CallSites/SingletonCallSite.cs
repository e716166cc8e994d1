namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Caches the inner call site's instance once per container, in the root scope.</summary>
internal sealed class SingletonCallSite(ServiceCallSite callSite, Type cacheKey) : ScopedCallSite(callSite, cacheKey)
{
    public override CallSiteKind Kind => CallSiteKind.Singleton;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitSingletonCallSite(this, scope);
}
