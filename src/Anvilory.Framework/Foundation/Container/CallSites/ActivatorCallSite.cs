namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Creates the type through its parameterless constructor.</summary>
internal sealed class ActivatorCallSite(Type implementationType) : ServiceCallSite
{
    public Type ImplementationType { get; } = implementationType;

    public override CallSiteKind Kind => CallSiteKind.Activator;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitActivatorCallSite(this, scope);
}
