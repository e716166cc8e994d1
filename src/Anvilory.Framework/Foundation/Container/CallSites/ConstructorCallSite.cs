using System.Reflection;

namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Invokes the chosen constructor with its parameters resolved in the current scope.</summary>
internal sealed class ConstructorCallSite(ConstructorInfo constructorInfo, Type[] serviceTypes) : ServiceCallSite
{
    public ConstructorInfo ConstructorInfo { get; } = constructorInfo;

    public Type[] ServiceTypes { get; } = serviceTypes;

    public override CallSiteKind Kind => CallSiteKind.Constructor;

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstructorCallSite(this, scope);
}
