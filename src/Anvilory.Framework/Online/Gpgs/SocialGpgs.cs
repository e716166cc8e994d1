/*
 * Forwards each social request to a static method of the Android plug-in, chosen by name, and
 * turns its replies into the framework's score and achievement objects. Activate publishes this
 * instance as the active platform and passes the web client id to the plug-in. Requests that
 * answer later hand over a proxy around the caller's callback; the load methods put a JSON parsing
 * step between the two. Parsed objects receive this instance, which is how a loaded score can
 * report itself again through ReportScore.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Gpgs.Social;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>
/// The Play Games social platform over the plug-in's social class: sign-in code, permissions, achievements and
/// leaderboards. Callbacks run on the plug-in's thread; an empty or unreadable reply hands null to the callback.
/// </summary>
public sealed class SocialGpgs : IGpgsSocialPlatform
{
    /// <summary>
    /// These names are looked up in the plug-in as strings, so the compiler can't catch a mismatch:
    /// each must equal the name of a static method there.
    /// </summary>
    public const string MethodInit = "QoSocialGPGSInit";
    public const string MethodUnlockAchievement = "QoSocialGPGSUnlockAchievement";
    public const string MethodSubmitScore = "QoSocialGPGSSubmitScore";
    public const string MethodShowAchievementsUI = "QoSocialGPGSShowAchievementsUI";
    public const string MethodShowLeaderboardUI = "QoSocialGPGSShowLeaderboardUI";
    public const string MethodLoadScores = "QoSocialGPGSLoadScores";
    public const string MethodLoadAchievements = "QoSocialGPGSLoadAchievements";
    public const string MethodGetServerAuthCode = "QoSocialGPGSGetServerAuthCode";
    public const string MethodHasPermission = "QoSocialGPGSHasPermission";
    public const string MethodRequestPermission = "QoSocialGPGSRequestPermission";
    public const string MethodSignOut = "QoSocialGPGSSignOut";

    private const double UnlockedProgress = 100.0;

    private readonly LocalUserGpgs localUserGpgs;
    /// <summary>
    /// Null when no id is configured. The constructor folds an empty id into null, so a single null
    /// test decides whether auth codes are in use.
    /// </summary>
    private readonly string? webClientId;

    public SocialGpgs(LocalUserGpgs localUser, IGpgsSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(localUser);
        localUserGpgs = localUser;
        webClientId = string.IsNullOrEmpty(settings?.WebClientId) ? null : settings.WebClientId;
    }

    public ILocalUser localUser => localUserGpgs;

    public LocalUserGpgs LocalUser => localUserGpgs;

    public LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    public bool IsRequestedAuthCode => webClientId != null;

    public void Activate()
    {
        CustomDebug.Log("Activate social for Android");
        // Set before the plug-in's init call, so code reached from that call already finds this
        // platform in SocialPlatforms.Active.
        SocialPlatforms.Active = this;
        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodInit, webClientId);
    }

    /// <summary>
    /// Answers synchronously. Empty means either that no web client id is configured, in which case
    /// the plug-in isn't called, or that the plug-in returned null.
    /// </summary>
    public string GetServerAuthCode() =>
        webClientId == null ? string.Empty : QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic<string?>(MethodGetServerAuthCode) ?? string.Empty;

    public void SignOut() => QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodSignOut);

    public void ShowAchievementsUI() => QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodShowAchievementsUI);

    public void ShowLeaderboardUI() => QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodShowLeaderboardUI);

    /// <summary>
    /// The permission crosses to the plug-in as its enum number, here and in RequestPermission, so
    /// renumbering GooglePermission changes which permission is asked for.
    /// </summary>
    public bool HasPermission(GooglePermission permission) => QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic<bool>(MethodHasPermission, (int)permission);

    public void RequestPermission(GooglePermission permission, Action<bool> callback) =>
        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodRequestPermission, (int)permission, QoAndroidJavaCallback.ProxyCallback(callback, -1f));

    /// <summary>Only a progress of exactly 100 unlocks; any other calls back false at once.</summary>
    public void ReportProgress(string achievementID, double progress, Action<bool> callback)
    {
        // The plug-in call below unlocks and takes no progress value, so partial progress can't be
        // sent: 99.9 ends here with false, and 100.0 goes on.
        if (progress != UnlockedProgress)
        {
            callback?.Invoke(false);
            return;
        }

        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodUnlockAchievement, achievementID, QoAndroidJavaCallback.ProxyCallback(callback, -1f));
    }

    public void ReportScore(long score, string board, Action<bool> callback) =>
        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodSubmitScore, score, board, QoAndroidJavaCallback.ProxyCallback(callback, -1f));

    /// <summary>
    /// Issues the same plug-in request as LoadAchievements. AchievementGpgs implements both
    /// interfaces, so only the element type of the resulting array differs. The null check comes
    /// first because the lambda calls the callback unconditionally.
    /// </summary>
    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?> callback)
    {
        if (callback != null)
        {
            LoadAchievementsGpgs(achievements => callback(achievements?.Cast<IAchievementDescription>().ToArray()));
        }
    }

    public void LoadAchievements(Action<IAchievement[]?> callback)
    {
        if (callback != null)
        {
            LoadAchievementsGpgs(achievements => callback(achievements?.Cast<IAchievement>().ToArray()));
        }
    }

    public void LoadScores(string leaderboardID, Action<IScore[]?> callback)
    {
        // Type, time scope and row count are read now, when the load starts, so changing the
        // configuration while a reply is pending affects only later loads.
        LeaderboardConfiguration configuration = LeaderboardConfiguration;
        LoadScores(leaderboardID, configuration.leaderboardType, configuration.timeScope, configuration.rowCount, scores => callback?.Invoke(scores?.Cast<IScore>().ToArray()));
    }

    /// <summary>A current-player request answers one score object, the others an array.</summary>
    public void LoadScores(string leaderboardID, LeaderboardType leaderboardType, LeaderboardTimeScope timeScope, int rowCount, Action<IScoreGpgs[]> callback)
    {
        if (callback == null)
        {
            return;
        }

        // The plug-in receives a time span rather than the time scope. Today becomes Daily and
        // Week becomes Weekly; any other value, including an undefined one, loads all-time scores.
        LeaderboardTimeSpan span = timeScope switch
        {
            LeaderboardTimeScope.Today => LeaderboardTimeSpan.Daily,
            LeaderboardTimeScope.Week => LeaderboardTimeSpan.Weekly,
            _ => LeaderboardTimeSpan.AllTime,
        };
        // The lambda keeps the board id and type until the reply arrives: the type decides how the
        // JSON is read, and the id is stamped on each score. The callback can receive null despite
        // its declared type, so callers must check.
        Action<string?> reply = json => callback(ReadScores(json, leaderboardID, leaderboardType)!);
        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodLoadScores, leaderboardID, (int)leaderboardType, (int)span, rowCount, QoAndroidJavaCallback.ProxyCallback(reply, -1f));
    }

    /// <summary>
    /// The board runs its own load; this platform's configuration isn't applied here.
    /// </summary>
    public void LoadScores(ILeaderboard board, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(board);
        board.LoadScores(callback);
    }

    public bool GetLoading(ILeaderboard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.loading;
    }

    public IAchievement CreateAchievement() => new AchievementGpgs(this);

    /// <summary>
    /// The board takes its type and time scope from the configuration at creation; replacing the
    /// configuration later leaves those two values on existing boards as they were.
    /// </summary>
    public ILeaderboard CreateLeaderboard() => new LeaderboardGpgs(this)
    {
        LeaderboardType = LeaderboardConfiguration.leaderboardType,
        timeScope = LeaderboardConfiguration.timeScope,
    };

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?> callback)
    {
    }

    public void Authenticate(ILocalUser user, Action<bool> callback)
    {
    }

    public void Authenticate(ILocalUser user, Action<bool, string> callback)
    {
    }

    public void LoadFriends(ILocalUser user, Action<bool> callback)
    {
    }

    private ScoreGpgs[]? ReadScores(string? json, string leaderboardID, LeaderboardType leaderboardType)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            // A current-player reply is a lone object and is wrapped in a one-element array, so
            // both shapes share the conversion below. Reading it as an array would fail and yield
            // null.
            NativeScore[]? natives = leaderboardType == LeaderboardType.CurrentPlayer
                ? [JsonConvert.DeserializeObject<NativeScore>(json)]
                : JsonConvert.DeserializeObject<NativeScore[]>(json);
            // An empty JSON array gives an empty result here, not null, unlike ReadAchievements.
            return natives?.Select(n => new ScoreGpgs(n, leaderboardID, this)).ToArray();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Shared by both public achievement loads, which check their callback before calling, since
    /// the reply invokes it without a test.
    /// </summary>
    private void LoadAchievementsGpgs(Action<AchievementGpgs[]?> callback)
    {
        Action<string?> reply = json => callback(ReadAchievements(json));
        QoAndroidJavaSingletone<QoSocialGPGS>.CallStatic(MethodLoadAchievements, QoAndroidJavaCallback.ProxyCallback(reply, -1f));
    }

    private AchievementGpgs[]? ReadAchievements(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            NativeAchievement[]? natives = JsonConvert.DeserializeObject<NativeAchievement[]>(json);
            // An empty array counts as no answer and gives null. Null entries are dropped after
            // that test, so a reply of [null] gives an empty array instead.
            return natives == null || natives.Length == 0 ? null : natives.Where(n => n != null).Select(n => new AchievementGpgs(n, this)).ToArray();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
