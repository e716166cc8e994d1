/*
 * Checks the Play Games wrappers for sign-in, achievements, scores, leaderboards and permissions
 * against a fake plugin. A wrapper call goes to the plugin, whose replies are scripted through
 * static members and come back on the Java thread. Tests therefore wait for that thread before
 * they check a result, and read the recorded Java calls to see what was sent. Scenarios that need
 * a signed-in player call SignIn first, which uses the same user object that the platform was
 * built with.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Online.Gpgs;
using Anvilory.Framework.Online.Gpgs.Social;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Jni;
using Anvilory.Platform.PlayGames;

namespace Anvilory.Framework.Tests.Online.Gpgs;

public sealed class SocialGpgsTests : IDisposable
{
    private readonly BridgeTestHost bridge = new();
    private readonly LocalUserGpgs user = new();
    private readonly SocialGpgs social;

    public SocialGpgsTests()
    {
        // The user is handed to the platform here, so authenticating it in a test also signs in
        // the platform.
        social = new SocialGpgs(user, new QoGPGSSettings { webClientId = "web-client" });
    }

    public void Dispose() => bridge.Dispose();

    private static IReadOnlyList<JavaCall> Calls(string method) => JavaRuntime.CallsOf(PlayGamesPlugin.SocialClassName, method);

    [Fact]
    public void ActivationSignInAndAuthCode()
    {
        // Activating makes this object the active social platform and passes the client id to the
        // plugin. The id also decides whether an auth code is requested, as the second platform
        // below shows.
        social.Activate();
        Assert.Same(social, SocialPlatforms.Active);
        Assert.Equal("web-client", PlayGamesPlugin.WebClientId);
        Assert.True(social.IsRequestedAuthCode);

        bool? signedIn = null;
        user.Authenticate(ok => signedIn = ok);
        BridgeTestHost.WaitForJavaThread();
        Assert.True(signedIn);
        Assert.True(user.authenticated);
        Assert.Equal(("Smith", "player-1"), (user.userName, user.id));
        Assert.Equal(PlayGamesPlugin.DefaultServerAuthCode, social.GetServerAuthCode());

        // Without a client id the plugin's value is replaced by null and no code is requested.
        // GetServerAuthCode then answers without calling Java, so the single recorded call is the
        // one made by the first platform.
        var withoutClient = new SocialGpgs(new LocalUserGpgs(), new QoGPGSSettings());
        withoutClient.Activate();
        Assert.Null(PlayGamesPlugin.WebClientId);
        Assert.False(withoutClient.IsRequestedAuthCode);
        Assert.Equal(string.Empty, withoutClient.GetServerAuthCode());
        Assert.Single(Calls(SocialGpgs.MethodGetServerAuthCode));

        // The earlier sign-in left signedIn at true, so a false afterwards proves that the
        // callback ran again with the new outcome.
        PlayGamesPlugin.SignInSucceeds = false;
        social.SignOut();
        var other = new LocalUserGpgs();
        user.Authenticate(ok => signedIn = ok);
        BridgeTestHost.WaitForJavaThread();
        Assert.False(signedIn);
        Assert.False(other.authenticated);
    }

    [Fact]
    public void OnlyAFullProgressUnlocksAnAchievement()
    {
        SignIn();
        var results = new List<bool>();

        // Progress of 99.9 is answered with false before the method returns and makes no Java
        // call; 100 goes to the plugin and is answered from there.
        social.ReportProgress("ach_a", 99.9, results.Add);
        Assert.Equal([false], results);
        Assert.Empty(Calls(SocialGpgs.MethodUnlockAchievement));

        social.ReportProgress("ach_a", 100.0, results.Add);
        BridgeTestHost.WaitForJavaThread();
        Assert.Equal([false, true], results);
        Assert.Equal(["ach_a"], PlayGamesPlugin.UnlockedAchievements);
    }

    [Fact]
    public void ScoresOfTheCurrentPlayerArriveAsOneObjectAndOthersAsAnArray()
    {
        SignIn();
        // Two different scores are needed: they let the player's own load prove that it gives the
        // best one, and the top list prove its order, 340 before 120.
        social.ReportScore(120L, "board", _ => { });
        social.ReportScore(340L, "board", _ => { });
        BridgeTestHost.WaitForJavaThread();

        // A load for the current player still yields an array, with that player's score as its
        // only element.
        IScoreGpgs[]? mine = Load(LeaderboardType.CurrentPlayer, LeaderboardTimeScope.Today, 5);
        var best = Assert.IsType<ScoreGpgs>(Assert.Single(mine!));
        Assert.Equal((340L, "340", "player-1", 1, "board"), (best.value, best.formattedValue, best.userID, best.rank, best.leaderboardID));
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc), best.date);

        IScoreGpgs[]? top = Load(LeaderboardType.Top, LeaderboardTimeScope.Week, 10);
        Assert.Equal([340L, 120L], top!.Cast<ScoreGpgs>().Select(s => s.value));

        Load(LeaderboardType.Centered, LeaderboardTimeScope.AllTime, 3);
        // The tuples hold type, time scope and row count as passed to Java. CurrentPlayer,
        // Centered and Top arrive as 0, 1 and 2, and so do Today, Week and AllTime; changing
        // either mapping changes what the plugin is asked for.
        Assert.Equal(
            [(0, 0, 5), (2, 1, 10), (1, 2, 3)],
            Calls(SocialGpgs.MethodLoadScores).Select(c => (c.GetInt(1), c.GetInt(2), c.GetInt(3))));

        // A board without scores gives null, not an empty array, so callers have to check for it.
        Assert.Null(Load(LeaderboardType.Top, LeaderboardTimeScope.AllTime, 10, "empty-board"));
    }

    [Fact]
    public void TopBoardLoadsItsScoresThenTheLocalUsersAndCallsBackOnce()
    {
        SignIn();
        // The same object answers both loads, giving the board its single score of 77 and the
        // local user the rank of 9. The delegate also checks its input: a call it answers must
        // carry type 0 and row count -1.
        PlayGamesPlugin.ScoresReply = (_, type, _, rows) =>
        {
            Assert.Equal((0, -1), (type, rows));
            return "{\"score\":77,\"timestampMillis\":0,\"displayScore\":\"77\",\"playerId\":\"player-1\",\"rank\":9}";
        };
        // Set before CreateLeaderboard, because the new board takes its type and time scope from
        // this configuration.
        social.LeaderboardConfiguration = new LeaderboardConfiguration { leaderboardType = LeaderboardType.Top, timeScope = LeaderboardTimeScope.Week };
        var board = Assert.IsType<LeaderboardGpgs>(social.CreateLeaderboard());
        board.id = "board";
        Assert.Equal((LeaderboardType.Top, LeaderboardTimeScope.Week), (board.LeaderboardType, board.timeScope));

        // The Java thread is held until the load has been seen in flight: its reply could otherwise end the load first.
        using var checkedInFlight = new ManualResetEventSlim();
        // The ten-second limit bounds the hold if the in-flight check throws before the event is
        // set.
        JavaThread.Post(() => checkedInFlight.Wait(TimeSpan.FromSeconds(10)));
        var results = new List<bool>();
        social.LoadScores(board, results.Add);
        Assert.True(social.GetLoading(board));
        checkedInFlight.Set();
        BridgeTestHost.WaitForJavaThread();

        // Two Java calls lead to one callback: the board's scores and the local user's score are
        // loaded separately but reported together.
        Assert.Equal([true], results);
        Assert.Equal(2, Calls(SocialGpgs.MethodLoadScores).Count);
        Assert.False(board.loading);
        Assert.Equal(77L, Assert.Single(board.scores).value);
        Assert.Equal(9, board.localUserScore!.rank);

        // An empty reply ends the load with false, and the loading flag has to be cleared on this
        // path too.
        PlayGamesPlugin.ScoresReply = (_, _, _, _) => string.Empty;
        board.LoadScores(results.Add);
        BridgeTestHost.WaitForJavaThread();
        Assert.Equal([true, false], results);
        Assert.False(board.loading);
    }

    [Fact]
    public void AchievementsAreReadWithTheirProgress()
    {
        // Four cases in one list. State 0 counts as completed and gives 100 percent, although its
        // steps are 0 of 0. State 2 is hidden and gives 0, even with the step fields missing. The
        // third gives 25 of 100 steps, so 25 percent, and the last has a total of 0 steps, where
        // the result must be 0 and not a division by zero.
        PlayGamesPlugin.AchievementsJson = "[" +
            "{\"id\":\"a\",\"name\":\"First blade\",\"description\":\"Forge one\",\"xpValue\":50,\"state\":0,\"type\":0,\"lastUpdatedTimestamp\":1000,\"currentSteps\":0,\"totalSteps\":0}," +
            "{\"id\":\"b\",\"name\":\"Hidden\",\"description\":\"?\",\"xpValue\":5,\"state\":2,\"type\":0}," +
            "{\"id\":\"c\",\"name\":\"Hundred\",\"description\":\"Sell 100\",\"xpValue\":10,\"state\":1,\"type\":1,\"currentSteps\":25,\"totalSteps\":100}," +
            "{\"id\":\"d\",\"name\":\"Broken\",\"description\":\"\",\"xpValue\":0,\"state\":1,\"type\":1,\"currentSteps\":3,\"totalSteps\":0}]";
        IAchievement[]? achievements = null;
        IAchievementDescription[]? descriptions = null;

        social.LoadAchievements(a => achievements = a);
        social.LoadAchievementDescriptions(d => descriptions = d);
        // The two requests above share one Java method and account for both counted calls, so a
        // null callback ends the request before it reaches Java.
        social.LoadAchievements(null!);
        BridgeTestHost.WaitForJavaThread();

        Assert.Equal(2, Calls(SocialGpgs.MethodLoadAchievements).Count);
        Assert.NotNull(achievements);
        Assert.Equal([100d, 0d, 25d, 0d], achievements.Select(a => a.percentCompleted));
        var first = (AchievementGpgs)achievements[0];
        // The plugin sends one description, which serves for both the achieved and the unachieved
        // text.
        Assert.Equal(("First blade", "Forge one", "Forge one", 50), (first.title, first.achievedDescription, first.unachievedDescription, first.points));
        // The timestamp is in milliseconds: 1000 becomes one second after the Unix epoch.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1), first.lastReportedDate);
        Assert.True(first.completed);
        Assert.True(achievements[1].hidden);
        Assert.Equal(4, descriptions!.Length);
        Assert.Throws<NotImplementedException>(() => achievements[2].ReportProgress(_ => { }));

        // An empty list reaches the callback as null, which replaces the array from the first
        // load.
        PlayGamesPlugin.AchievementsJson = "[]";
        social.LoadAchievements(a => achievements = a);
        BridgeTestHost.WaitForJavaThread();
        Assert.Null(achievements);
    }

    [Fact]
    public void ObjectsWithoutAPlatformFailTheirReports()
    {
        var results = new List<bool>();
        // With no platform to pass the call to, each object answers false itself and logs one
        // error; the messages below come in the order of these four calls.
        new AchievementGpgs(null) { id = "x", percentCompleted = 100 }.ReportProgress(results.Add);
        new ScoreGpgs("board", null).ReportScore(results.Add);
        new LeaderboardGpgs(null).LoadScores(results.Add);
        new LeaderboardGpgs(null).LoadLocalUserScore(results.Add);

        Assert.Equal([false, false, false, false], results);
        Assert.Equal(
            ["Can't report progress for achievement!", "Can't report score!!!", "Error: can't load scores!", "Error: can't load local user scores!"],
            bridge.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(JavaRuntime.Calls, c => c.ClassName == PlayGamesPlugin.SocialClassName);
    }

    [Fact]
    public void PermissionsAreAskedOfThePlugin()
    {
        SignIn();
        // Asked before the request as well, so that the later true can only stem from the grant.
        Assert.False(social.HasPermission(GooglePermission.DriveAppFolder));
        bool? granted = null;
        social.RequestPermission(GooglePermission.DriveAppFolder, ok => granted = ok);
        BridgeTestHost.WaitForJavaThread();

        Assert.True(granted);
        Assert.True(social.HasPermission(GooglePermission.DriveAppFolder));
        Assert.False(social.HasPermission(GooglePermission.GamesLite));
        // The arguments in call order: HasPermission, RequestPermission and HasPermission for
        // DriveAppFolder, which is 1, then HasPermission for GamesLite, which is 2.
        Assert.Equal([1, 1, 1, 2], JavaRuntime.Calls.Where(c => c.MethodName is SocialGpgs.MethodHasPermission or SocialGpgs.MethodRequestPermission).Select(c => c.GetInt(0)));
    }

    /// <summary>
    /// Signs in the shared user and waits for the Java thread, so that the reply has been handled
    /// when the test goes on.
    /// </summary>
    private void SignIn()
    {
        user.Authenticate(_ => { });
        BridgeTestHost.WaitForJavaThread();
    }

    /// <summary>
    /// Turns the callback-based load into a return value. The separate flag is needed because null
    /// is a valid result, for instance for a board without scores, and would look the same as a
    /// callback that never ran.
    /// </summary>
    private IScoreGpgs[]? Load(LeaderboardType type, LeaderboardTimeScope scope, int rows, string board = "board")
    {
        IScoreGpgs[]? result = null;
        bool called = false;
        social.LoadScores(board, type, scope, rows, scores => (result, called) = (scores, true));
        BridgeTestHost.WaitForJavaThread();
        Assert.True(called);
        return result;
    }
}
