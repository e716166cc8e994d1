using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>
/// Hands out the Play Games wrappers: the real ones on the Google Play store target, inert ones elsewhere. Made on
/// first use and kept for the process. Nothing in the game starts it.
/// </summary>
public sealed class GpgsManager
{
    private static GpgsManager? instance;

    private readonly IGpgsSocialPlatform socialGpgs;
    private readonly IGpgsLocalUser localUserGpgs;
    private readonly ISavedGamesGpgs savedGamesGpgs;

    static GpgsManager()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    private GpgsManager(AndroidTarget target)
    {
        if (target == AndroidTarget.GooglePlay)
        {
            var user = new LocalUserGpgs();
            var social = new global::Anvilory.Framework.Online.Gpgs.SocialGpgs(user, QoGPGSSettings.DoesInstanceExist ? QoGPGSSettings.Instance : null);
            localUserGpgs = user;
            socialGpgs = social;
            savedGamesGpgs = new global::Anvilory.Framework.Online.Gpgs.SavedGamesGpgs(social);
            return;
        }

        localUserGpgs = new LocalUserGpgsDummy();
        socialGpgs = new SocialGpgsDummy();
        savedGamesGpgs = new SavedGamesGpgsDummy();
    }

    public static GpgsManager Instance => instance ??= new GpgsManager(PlatformInfo.AndroidTarget);

    public static IGpgsSocialPlatform SocialGpgs => Instance.socialGpgs;

    public static IGpgsLocalUser LocalUserGpgs => Instance.localUserGpgs;

    public static ISavedGamesGpgs SavedGamesGpgs => Instance.savedGamesGpgs;

    /// <summary>The Google Play target, with the settings asset present and enabled.</summary>
    public static bool IsGpgsAvailable =>
        PlatformInfo.AndroidTarget == AndroidTarget.GooglePlay && QoGPGSSettings.DoesInstanceExist && QoGPGSSettings.Instance.isGpgsEnabled;

    /// <summary>Replaces the one manager with one made for <paramref name="target"/>; for tests.</summary>
    internal static GpgsManager CreateFor(AndroidTarget target) => instance = new GpgsManager(target);
}
