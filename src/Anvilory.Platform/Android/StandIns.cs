using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>The Java classes the stand-in answers; each later plug-in stand-in adds its line here.</summary>
internal static class StandIns
{
    public static void RegisterAll()
    {
        QoActivityPlugin.Register();
        QoNetworkReachabilityPlugin.Register();
        AndroidSystemSettings.Register();
        AndroidBuildVersion.Register();
        Sound.QoIndependentSoundPlugin.Register();
        UtilitiesPlugin.Register();
        Notifications.DeviceNotificationCenter.Reset();
        Notifications.QoNotificationManagerPlugin.Register();
        PlayGames.PlayGamesPlugin.Register();
        // Needs AndroidSystemSettings registered first, since it looks up the activity class and
        // adds a method to it.
        AndroidSharedPreferences.Register();
        Velk.VelkAppHostStandIn.Register();
        Velk.VelkStorageServiceStandIn.Register();
        Sound.QoSoundsNativePlugin.Register();
    }
}
