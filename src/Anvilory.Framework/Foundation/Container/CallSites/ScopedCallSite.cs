namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Caches the inner call site's instance once per scope under the cache key.</summary>
internal class ScopedCallSite(ServiceCallSite callSite, Type cacheKey) : ServiceCallSite
{
    public ServiceCallSite CallSite { get; } = callSite;

    public Type CacheKey { get; } = cacheKey;

    public override CallSiteKind Kind => CallSiteKind.Scope;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitScopedCallSite(this, scope);
}
