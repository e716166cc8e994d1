namespace Anvilory.Framework.Foundation.Container;

/// <summary>Typed and required lookups on any service provider.</summary>
public static class ServiceProviderExtension
{
    /// <summary>The service bound to T, or null when none is bound or it is not a T.</summary>
    public static T? GetService<T>(this IServiceProvider provider)
        where T : class => provider.GetService(typeof(T)) as T;

    public static object GetRequiredService(this IServiceProvider provider, Type serviceType) =>
        provider.GetService(serviceType) ?? throw MissingService(serviceType);

    public static T GetRequiredService<T>(this IServiceProvider provider)
        where T : class => provider.GetService<T>() ?? throw MissingService(typeof(T));

    /// <summary>Every service bound to the element type, oldest registration first, or null when none.</summary>
    public static object? GetServices(this IServiceProvider provider, Type elementType) =>
        provider.GetService(typeof(IReadOnlyList<>).MakeGenericType(elementType));

    public static IReadOnlyList<T>? GetServices<T>(this IServiceProvider provider)
        where T : class => provider.GetService(typeof(IReadOnlyList<T>)) as IReadOnlyList<T>;

    public static object GetRequiredServices(this IServiceProvider provider, Type elementType) =>
        provider.GetServices(elementType) ?? throw MissingService(elementType);

    public static IReadOnlyList<T> GetRequiredServices<T>(this IServiceProvider provider)
        where T : class => provider.GetServices<T>() ?? throw MissingService(typeof(T));

    private static InvalidOperationException MissingService(Type type) =>
        new($"There is no service of type '{TypeNameHelper.GetTypeDisplayName(type)}'.");
}
