/*
 * Signs the player in and answers questions about them through static calls on one Java class. The
 * calls go through ThreadDispatcher.CheckThreadAttach and share a handle made on first use. After
 * a successful sign-in the player's JSON is read into the inherited userName and id.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Platform.Jni;
using Anvilory.Framework.Online.Gpgs.Social;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>
/// The signed-in Play Games player, through the plug-in's local-user class. Sign-in calls back on the plug-in's
/// thread, after the player's name and id have been read.
/// </summary>
public sealed class LocalUserGpgs : UserProfileGpgs, IGpgsLocalUser
{
    public const string ClassName = "com.qokit.QoSocialGPGS.QoLocalUserGPGS";
    public const string MethodAuthenticate = "QoLocalUserGPGSAuthenticate";
    public const string MethodIsAuthenticated = "QoLocalUserGPGSIsAuthenticated";
    public const string MethodIsUnderage = "QoLocalUserGPGSIsUnderage";
    public const string MethodGetCurrentPlayerJson = "QoLocalUserGPGSGetCurrentPlayerJSON";

    /// <summary>
    /// Shared by all instances. Reset drops it, and the next call makes a new one.
    /// </summary>
    private static AndroidJavaClass? javaClass;

    static LocalUserGpgs()
    {
        Foundation.Util.EngineSingletonRegistry.Track(Reset);
    }

    public IUserProfile[] friends => throw new NotImplementedException();

    /// <summary>
    /// Asks the plug-in on each read; nothing is cached.
    /// </summary>
    public bool authenticated => Call<bool>(MethodIsAuthenticated);

    public bool underage => Call<bool>(MethodIsUnderage);

    public void Authenticate(Action<bool> callback)
    {
        Action<bool> done = success =>
        {
            // The profile is read before the callback runs, so that the callback already sees the
            // new name and id.
            if (success)
            {
                ReadCurrentPlayer();
            }

            callback?.Invoke(success);
        };
        QoAndroidJavaCallback.JavaCallbackProxy proxy = QoAndroidJavaCallback.ProxyCallback(done, -1f);
        ThreadDispatcher.CheckThreadAttach(() => JavaClass.CallStatic(MethodAuthenticate, proxy));
    }

    public void Authenticate(Action<bool, string> callback) => throw new NotImplementedException();

    public void LoadFriends(Action<bool> callback) => throw new NotImplementedException();

    internal static void Reset() => javaClass = null;

    private static AndroidJavaClass JavaClass => javaClass ??= new AndroidJavaClass(ClassName);

    private static T Call<T>(string method)
    {
        T result = default!;
        // The lambda writes the local that is returned next, so this relies on the action having
        // run by the time CheckThreadAttach returns.
        ThreadDispatcher.CheckThreadAttach(() => result = JavaClass.CallStatic<T>(method));
        return result;
    }

    private void ReadCurrentPlayer()
    {
        string? json = Call<string?>(MethodGetCurrentPlayerJson);
        // With no JSON, or with malformed JSON below, userName and id keep their earlier values
        // and sign-in is still reported as successful.
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        NativeUserProfile profile;
        try
        {
            profile = JsonConvert.DeserializeObject<NativeUserProfile>(json);
        }
        catch (JsonException)
        {
            return;
        }

        // A field missing from the JSON becomes an empty string, not null.
        userName = profile.displayName ?? string.Empty;
        id = profile.id ?? string.Empty;
    }
}
