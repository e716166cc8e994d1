using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>Service lookups that keep a found service and ask again while none is found or the found scene object is gone.</summary>
internal static class KitServiceLookup
{
    public static T? Remember<T>(ref T? cache)
        where T : class
    {
        if (!IsAlive(cache))
        {
            cache = Services.GetService<T>();
        }

        return IsAlive(cache) ? cache : null;
    }

    /// <summary>A fresh lookup; a destroyed scene-object service reads as absent.</summary>
    public static T? Find<T>()
        where T : class
    {
        T? service = Services.GetService<T>();
        return IsAlive(service) ? service : null;
    }

    // Engine objects compare equal to null once destroyed; plain null checks on an interface do not see that.
    public static bool IsAlive<T>(T? service)
        where T : class => service is EngineObject engineObject ? engineObject.IsAlive() : service is not null;
}
