using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>Adds and configures the storage plugin on a host builder.</summary>
public static class StorageServicePluginExtension
{
    public static IAppHostBuilder AddStorageService(this IAppHostBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return builder.AddPlugin(new StorageServicePlugin(new StorageServiceConfig()));
    }

    /// <exception cref="KeyNotFoundException">The storage plugin was not added.</exception>
    public static IAppHostBuilder ConfigureStorageService(this IAppHostBuilder builder, Action<StorageServiceConfig> action)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(action);
        action(builder.GetPlugin<StorageServicePlugin>().Config);
        return builder;
    }
}
