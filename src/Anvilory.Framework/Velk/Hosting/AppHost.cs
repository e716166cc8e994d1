using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>The one globally reachable running host, attached by its run and detached by its quit. Main thread.</summary>
public static class AppHost
{
    private static IAppHost? instance;

    static AppHost()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    /// <summary>The attached host, or null.</summary>
    public static IAppHost? Instance => instance;

    /// <summary>Attaching the attached host again does nothing; null detaches.</summary>
    /// <exception cref="InvalidOperationException">Another host is attached.</exception>
    public static void AttachAppHost(IAppHost? host)
    {
        if (ReferenceEquals(instance, host))
        {
            return;
        }

        if (instance != null && host != null)
        {
            throw new InvalidOperationException("Another application host is already active.");
        }

        instance = host;
    }

    /// <summary>Warns and changes nothing when <paramref name="host"/> is not the attached host.</summary>
    public static void DetachAppHost(IAppHost? host)
    {
        if (host == null || !ReferenceEquals(instance, host))
        {
            Log.Warning("Failed to detach application host because it is not attached.");
            return;
        }

        instance = null;
    }

    /// <summary>A new builder that already carries the storage plugin.</summary>
    public static CommonAppHostBuilder CreateDefault()
    {
        var builder = new CommonAppHostBuilder();
        builder.AddStorageService();
        return builder;
    }
}
