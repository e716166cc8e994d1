using System.Reflection;

namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>Builds the call site of a registration: its instance, its factory or the best constructor, wrapped by its lifetime.</summary>
internal sealed class CallSiteFactory(ServiceProviderEngine engine)
{
    public ServiceCallSite CreateCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        if (entity.ImplementationInstance != null)
        {
            return new ConstantCallSite(entity.ImplementationInstance);
        }

        Type implementationType = entity.ImplementationType!;
        ServiceCallSite inner = entity.ImplementationFactory != null
            ? new FactoryCallSite(entity.ImplementationFactory)
            : CreateConstructorCallSite(implementationType, scope, chain);
        return ApplyLifetime(inner, implementationType, entity.Lifetime);
    }

    private static ServiceCallSite ApplyLifetime(ServiceCallSite callSite, Type cacheKey, ServiceLifetime lifetime)
    {
        if (callSite.Kind == CallSiteKind.Constant)
        {
            return callSite;
        }

        return lifetime switch
        {
            ServiceLifetime.Singleton => new SingletonCallSite(callSite, cacheKey),
            ServiceLifetime.Scoped => new ScopedCallSite(callSite, cacheKey),
            ServiceLifetime.Transient => new TransientCallSite(callSite),
#pragma warning disable CA2208 // Callers see the descriptor's name for the lifetime, not this method's parameter.
            _ => throw new ArgumentOutOfRangeException("descriptorLifetime", lifetime, null),
#pragma warning restore CA2208
        };
    }

    private ServiceCallSite CreateConstructorCallSite(Type type, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        ConstructorInfo[] constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        if (constructors.Length == 0)
        {
            throw new InvalidOperationException(
                $"A suitable constructor for type '{TypeNameHelper.GetTypeDisplayName(type)}' could not be located. Ensure the type is concrete and services are registered for all parameters of a public constructor.");
        }

        if (constructors.Length == 1 && constructors[0].GetParameters().Length == 0)
        {
            return new ActivatorCallSite(type);
        }

        ConstructorInfo[] candidates = constructors.Length == 1
            ? constructors
            : [.. constructors.OrderByDescending(c => c.GetParameters().Length)];

        chain ??= new CallSiteChain();
        chain.Add(type);

        bool existenceRequired = !engine.Options.AllowToInjectDefaults;
        ConstructorInfo? chosen = null;
        Type[]? chosenTypes = null;
        HashSet<Type>? chosenSet = null;
        foreach (ConstructorInfo candidate in candidates)
        {
            Type[] parameterTypes = GetServiceTypes(candidate);
            bool viable = true;
            foreach (Type parameterType in parameterTypes)
            {
                bool found = CheckCircularDependency(parameterType, scope, chain);
                if (!found && existenceRequired)
                {
                    viable = false;
                    break;
                }
            }

            if (!viable)
            {
                continue;
            }

            if (chosen == null)
            {
                chosen = candidate;
                chosenTypes = parameterTypes;
                chosenSet = [.. parameterTypes];
            }
            else if (!chosenSet!.IsSupersetOf(parameterTypes))
            {
                throw new InvalidOperationException(string.Join(
                    Environment.NewLine,
                    $"Unable to activate type '{TypeNameHelper.GetTypeDisplayName(type)}'. The following constructors are ambiguous:",
                    FormatSignature(chosen),
                    FormatSignature(candidate)));
            }
        }

        if (chosen == null)
        {
            throw new InvalidOperationException(
                $"No constructor for type '{TypeNameHelper.GetTypeDisplayName(type)}' can be instantiated using services from the service container and default values.");
        }

        chain.Remove(type);
        return new ConstructorCallSite(chosen, chosenTypes!);
    }

    private static Type[] GetServiceTypes(ConstructorInfo constructor) =>
        [.. constructor.GetParameters().Select(p => p.ParameterType)];

    private bool CheckCircularDependency(Type parameterType, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        ServiceEntityCollection exact = engine.GetServiceEntityCollection(parameterType);
        if (exact.Count > 0)
        {
            engine.GetServiceCallSite(exact.Last!, scope, chain);
            return true;
        }

        if (ServiceProviderUtilities.IsServiceCollectionType(parameterType, out Type? elementType))
        {
            ServiceEntityCollection elements = engine.GetServiceEntityCollection(elementType);
            if (elements.Count > 0)
            {
                for (int i = 0; i < elements.Count; i++)
                {
                    engine.GetServiceCallSite(elements[i], scope, chain);
                }

                return true;
            }
        }

        return false;
    }

    private static string FormatSignature(ConstructorInfo constructor) =>
        $"{TypeNameHelper.GetTypeDisplayName(constructor.DeclaringType!)}({string.Join(", ", constructor.GetParameters().Select(p => TypeNameHelper.GetTypeDisplayName(p.ParameterType)))})";
}
