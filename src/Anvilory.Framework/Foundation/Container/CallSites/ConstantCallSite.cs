namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Yields the registered instance.</summary>
internal sealed class ConstantCallSite(object implementationInstance) : ServiceCallSite
{
    public object ImplementationInstance { get; } = implementationInstance;

    public override CallSiteKind Kind => CallSiteKind.Constant;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstantCallSite(this, scope);
}
