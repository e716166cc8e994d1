/*
 * Registers three Java classes with the runtime and answers their calls from static state that
 * tests can set and inspect. Register puts that state back to its defaults and binds each Java
 * method name to a handler. Handlers that take a callback check its type, update the state if the
 * player is signed in or the scripted result allows it, and then send one answer through Reply.
 * Achievements, scores and permissions are touched only under the lock, which is released before a
 * reply is posted.
 */
using System.Globalization;
using System.Text;
using Anvilory.Platform.Jni;

namespace Anvilory.Platform.PlayGames;

/// <summary>
/// Stand-in of the plug-in set's three Play Games classes (social, local user, saved games). It keeps a signed-in
/// state, the granted permissions, unlocked achievements, submitted scores and one cloud save as JSON text, answers
/// from values tests may set, and calls callbacks back on the Java callback thread, as a device does. Any thread.
/// </summary>
public static class PlayGamesPlugin
{
    public const string SocialClassName = "com.qokit.QoSocialGPGS.QoSocialGPGS";
    public const string LocalUserClassName = "com.qokit.QoSocialGPGS.QoLocalUserGPGS";
    public const string SavedGamesClassName = "com.qokit.QoSocialGPGS.QoSavedGamesGPGS";
    /// <summary>
    /// RequireProxy compares a proxy's interface name with this one, so a callback declared for
    /// another interface is refused.
    /// </summary>
    public const string CallbackInterface = "com.qokit.QoActivity.IQoKitCallback";

    public const string DefaultPlayerJson = "{\"id\":\"player-1\",\"name\":\"smith\",\"displayName\":\"Smith\",\"title\":\"Apprentice\",\"iconImageUri\":\"\",\"hiResImageUri\":\"\"}";
    public const string DefaultServerAuthCode = "4/0AY0e-server-auth-code";

    /// <summary>
    /// Replies of all kinds go to this one method with a single argument, a boolean or a text
    /// depending on the call.
    /// </summary>
    private const string CallbackMethod = "OnCallback";

    private static readonly object gate = new();
    /// <summary>
    /// Signing out does not clear these. HasPermission hides them until the player signs in again.
    /// </summary>
    private static readonly HashSet<int> grantedPermissions = [];
    /// <summary>
    /// A list, not a set: unlocking the same achievement twice leaves two entries, in call order.
    /// </summary>
    private static readonly List<string> unlockedAchievements = [];
    private static readonly List<(long Score, string LeaderboardId)> submittedScores = [];
    /// <summary>
    /// Stored as a pair by SetSavedGamesCallbacks. While they are null, saving and loading still
    /// run but nobody is told the result.
    /// </summary>
    private static AndroidJavaProxy? savedCallback;
    private static AndroidJavaProxy? loadedCallback;

    /// <summary>Whether the player is signed in.</summary>
    public static bool IsSignedIn { get; set; }

    /// <summary>What the next sign-in answers; true signs the player in.</summary>
    public static bool SignInSucceeds { get; set; }

    /// <summary>
    /// Answered as it stands, whether or not the player is signed in.
    /// </summary>
    public static bool IsUnderage { get; set; }

    /// <summary>
    /// Handed out only while signed in; a signed-out caller gets an empty string instead.
    /// </summary>
    public static string? CurrentPlayerJson { get; set; }

    public static string? WebClientId { get; private set; }

    public static int InitCount { get; private set; }

    public static int AchievementsUiCount { get; private set; }

    public static int LeaderboardUiCount { get; private set; }

    /// <summary>Reply of "QoSocialGPGSLoadAchievements": a JSON array of achievements, or null/empty.</summary>
    public static string? AchievementsJson { get; set; }

    /// <summary>Reply of "QoSocialGPGSLoadScores" for (leaderboard, type, time span, rows); by default built from the submitted scores.</summary>
    public static Func<string, int, int, int, string?>? ScoresReply { get; set; }

    /// <summary>The cloud save as JSON text, or null when there is none.</summary>
    public static string? CloudSaveJson { get; set; }

    /// <summary>What the next cloud save reports; a failed save keeps the old cloud text.</summary>
    public static bool SaveSucceeds { get; set; }

    public static int SavedGamesInitCount { get; private set; }

    /// <summary>
    /// Counts attempts, so a save that fails is included.
    /// </summary>
    public static int SaveCount { get; private set; }

    /// <summary>
    /// Returns a copy made under the lock, so a list already handed out does not change with later
    /// unlocks.
    /// </summary>
    public static IReadOnlyList<string> UnlockedAchievements
    {
        get
        {
            lock (gate)
            {
                return [.. unlockedAchievements];
            }
        }
    }

    public static IReadOnlyList<(long Score, string LeaderboardId)> SubmittedScores
    {
        get
        {
            lock (gate)
            {
                return [.. submittedScores];
            }
        }
    }

    /// <summary>
    /// Works without a sign-in and is harmless when repeated. Java callers see the permission only
    /// while the player is signed in.
    /// </summary>
    public static void GrantPermission(int permission)
    {
        lock (gate)
        {
            grantedPermissions.Add(permission);
        }
    }

    /// <summary>
    /// Clears what earlier calls left behind before the classes are registered. By default the
    /// player is signed out, while the next sign-in and the next save are set to succeed.
    /// </summary>
    internal static void Register()
    {
        lock (gate)
        {
            grantedPermissions.Clear();
            unlockedAchievements.Clear();
            submittedScores.Clear();
            savedCallback = null;
            loadedCallback = null;
        }

        IsSignedIn = false;
        SignInSucceeds = true;
        IsUnderage = false;
        CurrentPlayerJson = DefaultPlayerJson;
        WebClientId = null;
        InitCount = 0;
        AchievementsUiCount = 0;
        LeaderboardUiCount = 0;
        AchievementsJson = null;
        ScoresReply = null;
        CloudSaveJson = null;
        SaveSucceeds = true;
        SavedGamesInitCount = 0;
        SaveCount = 0;

        RegisterSocial();
        JavaRuntime.RegisterClass(new JavaClassDefinition(LocalUserClassName)
            .Method("QoLocalUserGPGSAuthenticate", [JavaType.Proxy], Authenticate)
            .Method("QoLocalUserGPGSIsAuthenticated", JavaType.Boolean, [], _ => IsSignedIn)
            .Method("QoLocalUserGPGSIsUnderage", JavaType.Boolean, [], _ => IsUnderage)
            .Method("QoLocalUserGPGSGetCurrentPlayerJSON", JavaType.String, [], _ => IsSignedIn ? CurrentPlayerJson : string.Empty));
        // The load handler reads the callback and the cloud text when it is called, not at
        // registration, and needs no sign-in. With no cloud save it replies with an empty string.
        // Deleting sends no reply.
        JavaRuntime.RegisterClass(new JavaClassDefinition(SavedGamesClassName)
            .Method("QoSavedGamesGPGSInit", [], _ => SavedGamesInitCount++)
            .Method("QoSavedGamesGPGSSetCallbacks", [JavaType.Proxy, JavaType.Proxy], SetSavedGamesCallbacks)
            .Method("QoSavedGamesGPGSSaveGameProgress", [JavaType.String], SaveGameProgress)
            .Method("QoSavedGamesGPGSLoadGameProgress", [], _ => Reply(loadedCallback, CloudSaveJson ?? string.Empty))
            .Method("QoSavedGamesGPGSDeleteGameProgress", [], _ => CloudSaveJson = null));
    }

    /// <summary>
    /// The two UI calls only raise a counter. Signing out changes the flag alone; recorded
    /// achievements and scores stay.
    /// </summary>
    private static void RegisterSocial() =>
        JavaRuntime.RegisterClass(new JavaClassDefinition(SocialClassName)
            .Method("QoSocialGPGSInit", [JavaType.String], call =>
            {
                InitCount++;
                WebClientId = call.GetString(0);
            })
            .Method("QoSocialGPGSUnlockAchievement", [JavaType.String, JavaType.Proxy], UnlockAchievement)
            .Method("QoSocialGPGSSubmitScore", [JavaType.Long, JavaType.String, JavaType.Proxy], SubmitScore)
            .Method("QoSocialGPGSShowAchievementsUI", [], _ => AchievementsUiCount++)
            .Method("QoSocialGPGSShowLeaderboardUI", [], _ => LeaderboardUiCount++)
            .Method("QoSocialGPGSLoadScores", [JavaType.String, JavaType.Int, JavaType.Int, JavaType.Int, JavaType.Proxy], LoadScores)
            .Method("QoSocialGPGSLoadAchievements", [JavaType.Proxy], call => Reply(RequireProxy(call, 0), AchievementsJson))
            .Method("QoSocialGPGSGetServerAuthCode", JavaType.String, [], _ => IsSignedIn ? DefaultServerAuthCode : string.Empty)
            .Method("QoSocialGPGSHasPermission", JavaType.Boolean, [JavaType.Int], call => HasPermission(call.GetInt(0)))
            .Method("QoSocialGPGSRequestPermission", [JavaType.Int, JavaType.Proxy], RequestPermission)
            .Method("QoSocialGPGSSignOut", [], _ => IsSignedIn = false));

    private static bool HasPermission(int permission)
    {
        lock (gate)
        {
            return IsSignedIn && grantedPermissions.Contains(permission);
        }
    }

    /// <summary>
    /// A failed attempt reports false but does not sign out a player who was already signed in.
    /// </summary>
    private static void Authenticate(JavaCall call)
    {
        AndroidJavaProxy? callback = RequireProxy(call, 0);
        bool success = SignInSucceeds;
        if (success)
        {
            // Set before the reply is posted, so a callback that asks for the sign-in state finds
            // it updated.
            IsSignedIn = true;
        }

        Reply(callback, success);
    }

    private static void UnlockAchievement(JavaCall call)
    {
        string id = call.GetString(0) ?? string.Empty;
        // Checked before anything is recorded, so a callback of the wrong type throws without
        // leaving an unlock behind.
        AndroidJavaProxy? callback = RequireProxy(call, 1);
        bool ok = IsSignedIn;
        if (ok)
        {
            lock (gate)
            {
                unlockedAchievements.Add(id);
            }
        }

        Reply(callback, ok);
    }

    private static void SubmitScore(JavaCall call)
    {
        long score = call.GetLong(0);
        string leaderboard = call.GetString(1) ?? string.Empty;
        AndroidJavaProxy? callback = RequireProxy(call, 2);
        bool ok = IsSignedIn;
        if (ok)
        {
            lock (gate)
            {
                submittedScores.Add((score, leaderboard));
            }
        }

        Reply(callback, ok);
    }

    /// <summary>
    /// Being signed in is the only condition: the request is then granted at once, and otherwise it
    /// answers false and grants nothing.
    /// </summary>
    private static void RequestPermission(JavaCall call)
    {
        int permission = call.GetInt(0);
        AndroidJavaProxy? callback = RequireProxy(call, 1);
        bool ok = IsSignedIn;
        if (ok)
        {
            GrantPermission(permission);
        }

        Reply(callback, ok);
    }

    private static void LoadScores(JavaCall call)
    {
        string leaderboard = call.GetString(0) ?? string.Empty;
        int type = call.GetInt(1);
        int span = call.GetInt(2);
        int rows = call.GetInt(3);
        AndroidJavaProxy? callback = RequireProxy(call, 4);
        // A reply set by a test replaces the built-in one entirely, including its ordering and row
        // limit.
        Func<string, int, int, int, string?> reply = ScoresReply ?? SubmittedScoresJson;
        Reply(callback, reply(leaderboard, type, span, rows));
    }

    // The player's best score as one object for the current-player type (0), every score as an array otherwise.
    private static string? SubmittedScoresJson(string leaderboard, int type, int span, int rows)
    {
        List<long> scores;
        lock (gate)
        {
            // Highest first, so the position in the list gives the rank. Equal scores stay
            // separate rows with consecutive ranks.
            scores = submittedScores.Where(s => s.LeaderboardId == leaderboard).Select(s => s.Score).OrderDescending().ToList();
        }

        // No scores gives an empty string for either type, not an empty JSON array.
        if (scores.Count == 0)
        {
            return string.Empty;
        }

        // Doubled braces come out as single ones in the format string. The score appears twice, as
        // a number and as quoted text: score 50 at rank 2 gives "score":50, "displayScore":"50"
        // and "rank":2.
        string Row(long score, int rank) => string.Format(
            CultureInfo.InvariantCulture,
            "{{\"score\":{0},\"timestampMillis\":1735689600000,\"displayScore\":\"{0}\",\"playerId\":\"player-1\",\"rank\":{1}}}",
            score,
            rank);

        if (type == 0)
        {
            return Row(scores[0], 1);
        }

        var array = new StringBuilder("[");
        // Zero or negative rows means no limit. With scores 10, 50 and 30 and rows 2, the array
        // holds 50 at rank 1 and 30 at rank 2.
        for (int i = 0; i < scores.Count && (rows <= 0 || i < rows); i++)
        {
            array.Append(i == 0 ? string.Empty : ",").Append(Row(scores[i], i + 1));
        }

        return array.Append(']').ToString();
    }

    /// <summary>
    /// Both proxies are checked before either is stored, so a wrong second one leaves the earlier
    /// pair in place.
    /// </summary>
    private static void SetSavedGamesCallbacks(JavaCall call)
    {
        AndroidJavaProxy? saved = RequireProxy(call, 0);
        AndroidJavaProxy? loaded = RequireProxy(call, 1);
        lock (gate)
        {
            savedCallback = saved;
            loadedCallback = loaded;
        }
    }

    private static void SaveGameProgress(JavaCall call)
    {
        string? json = call.GetString(0);
        SaveCount++;
        // Needs both the scripted success and a signed-in player; if either is missing, the old
        // cloud text stays and the reply is false.
        bool ok = SaveSucceeds && IsSignedIn;
        if (ok)
        {
            CloudSaveJson = json;
        }

        Reply(savedCallback, ok);
    }

    /// <summary>
    /// Null passes through, as a caller may want no answer. A proxy of another interface raises the
    /// Java cast exception in the calling method.
    /// </summary>
    private static AndroidJavaProxy? RequireProxy(JavaCall call, int index)
    {
        AndroidJavaProxy? proxy = call.GetProxy(index);
        if (proxy != null && proxy.JavaInterface != CallbackInterface)
        {
            throw new JavaException("java.lang.ClassCastException", proxy.JavaInterface + " is not " + CallbackInterface);
        }

        return proxy;
    }

    // A missing text reply is sent as "", as the Java side never hands null to the callback.
    private static void Reply(AndroidJavaProxy? callback, object? value)
    {
        // Fixed before posting, so the callback receives the answer as it was at the call, even if
        // the state changes before it runs.
        object argument = value ?? string.Empty;
        if (callback != null)
        {
            JavaThread.Post(() => callback.Invoke(CallbackMethod, [argument]));
        }
    }
}
