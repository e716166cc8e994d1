using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Produces instances from call sites; caches scoped instances in the asking scope and singletons in the root scope.</summary>
internal sealed class CallSiteResolver(ServiceProviderEngine engine) : ICallSiteVisitor
{
    public object? Resolve(ServiceCallSite callSite, ServiceProviderEngineScope scope) => callSite.Accept(this, scope);

    public object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope)
    {
        object? instance = Resolve(callSite.CallSite, scope);
        if (engine.Options.CaptureDisposableTransientServices)
        {
            scope.CaptureDisposable(instance);
        }

        return instance;
    }

    public object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope) => ResolveCached(callSite, scope);

    public object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope) => ResolveCached(callSite, engine.RootScope);

    public object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope)
    {
        try
        {
            return Activator.CreateInstance(callSite.ImplementationType);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    public object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope)
    {
        var arguments = new object?[callSite.ServiceTypes.Length];
        for (int i = 0; i < arguments.Length; i++)
        {
            arguments[i] = engine.GetService(callSite.ServiceTypes[i], scope);
        }

        try
        {
            return callSite.ConstructorInfo.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    public object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationInstance;

    public object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationFactory(scope);

    // The scope's lock stays held while the instance and its dependencies are produced, so one instance per key and scope.
    private object? ResolveCached(ScopedCallSite callSite, ServiceProviderEngineScope scope)
    {
        lock (scope.ResolvedServices)
        {
            if (scope.ResolvedServices.TryGetValue(callSite.CacheKey, out object? cached))
            {
                return cached;
            }

            object? instance = Resolve(callSite.CallSite, scope);
            scope.CaptureDisposable(instance);
            scope.ResolvedServices[callSite.CacheKey] = instance;
            return instance;
        }
    }
}
