namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Calls the registered factory with the resolving scope.</summary>
internal sealed class FactoryCallSite(Func<IServiceProvider, object?> implementationFactory) : ServiceCallSite
{
    public Func<IServiceProvider, object?> ImplementationFactory { get; } = implementationFactory;

    public override CallSiteKind Kind => CallSiteKind.Factory;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitFactoryCallSite(this, scope);
}
