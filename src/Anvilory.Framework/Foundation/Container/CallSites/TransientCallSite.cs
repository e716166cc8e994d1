namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Produces a new instance on every request.</summary>
internal sealed class TransientCallSite(ServiceCallSite callSite) : ServiceCallSite
{
    public ServiceCallSite CallSite { get; } = callSite;

    public override CallSiteKind Kind => CallSiteKind.Transient;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitTransientCallSite(this, scope);
}
