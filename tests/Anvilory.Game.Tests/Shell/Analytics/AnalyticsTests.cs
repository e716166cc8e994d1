/*
 * Feeds game state changes to an AnalyticsGameStateWatcher and checks the events and the per-level
 * attempt counts that come out. The constructor registers a recording IAnalyticsManager, then
 * creates the watcher and binds it to the hub's services and a fake cut service. Change raises a
 * transition through GameManagerLink with both the state being left and the new one, so a test can
 * jump to any transition without playing up to it. What was sent is read from the recorder, which
 * some tests clear midway to look at the later events alone.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Cut;
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Tests.Shell.Widgets;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is already started when
    /// services and GameObjects are created there.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RecordingAnalyticsManager analytics = new();
    private readonly FakeCutService cut = new();
    private readonly AnalyticsGameStateWatcher watcher;
    private readonly ServicesHub hub;

    public AnalyticsTests()
    {
        // Registered before the watcher and the hub are touched, so that a lookup of
        // IAnalyticsManager from then on finds the recorder.
        FrameworkServices.CreateServiceSingleton<IAnalyticsManager, RecordingAnalyticsManager>(analytics);
        watcher = new GameObject("GameManager").AddComponent<AnalyticsGameStateWatcher>();
        hub = ServicesHub.Instance;
        watcher.Bind(hub.AnalyticsDataService, hub.PlayerDataService, hub.TimeService, hub.CollectionsService, cut, hub.LevelService);
        // The name liner_0 is the level_id the tests expect, and the sizes of 3 are the starting
        // point for cuts_count.
        cut.SliceableGroup = new SliceableGroup(new SliceableData.SliceableGroupInfo { type = SliceableGroupType.Woods, count = 3, healthObjects = 3 }, "liner_0");
    }

    public void Dispose() => host.Dispose();

    private string SwordId => hub.CollectionsService.SelectedCollectionPlace.GetSwordData().Name;

    private AnalyticsDataServiceImpl Attempts => (AnalyticsDataServiceImpl)hub.AnalyticsDataService;

    [Fact]
    public void ALevelReportsItsStartAndResultAndTheNextStartSendsTheMilestone()
    {
        FakeGameLink.Register().LevelStars = 2;
        Change(GameStateType.Menu, GameStateType.InGame);
        Dictionary<string, string> start = analytics.Last("level_start");
        Assert.Equal(["level_number", "session_id", "level_id", "selected_sword_id"], start.Keys);
        // Levels are numbered from 1 in events but from 0 in the attempt store: level_number 1
        // here is GetAttemptsCountAtLevel(0) below.
        Assert.Equal(("1", "liner_0", SwordId), (start["level_number"], start["level_id"], start["selected_sword_id"]));
        // SwordId supplies the expected value above, so an empty name on both sides would pass
        // there; this check rules that out.
        Assert.False(string.IsNullOrEmpty(SwordId));

        // 2.7 s must be reported as time 2: whole seconds are cut off, not rounded.
        host.RunSeconds(2.7f);
        Change(GameStateType.InGame, GameStateType.Sharpening);
        // One win cut left in a group set up with 3 gives the cuts_count of 2 expected below.
        cut.WinCutsRemaining = 1;
        Change(GameStateType.Cut, GameStateType.Result);
        Dictionary<string, string> finish = analytics.Last("level_finish");
        Assert.Equal(["level_number", "time", "status", "session_id", "level_id", "cuts_count", "stars_count", "selected_sword_id"], finish.Keys);
        Assert.Equal(("1", "2", "Complete", "2", "2"), (finish["level_number"], finish["time"], finish["status"], finish["cuts_count"], finish["stars_count"]));
        Assert.False(watcher.IsLevelRunning);
        // The list also shows that going from InGame to Sharpening sent nothing of its own.
        Assert.Equal(["level_start", "level_finish"], analytics.Names);

        // One completed level makes the next start number 2 and reaches the first entry of
        // MatchCountNumber, so matchcount1 follows the start, sent separately to the Firebase and
        // the Adjust implementor.
        hub.PlayerDataService.CompleteLevel();
        analytics.Events.Clear();
        Change(GameStateType.Menu, GameStateType.InGame);
        Assert.Equal(["level_start", $"{nameof(FirebaseAnalyticsServiceImplementor)}:matchcount1", $"{nameof(AdjustAnalyticsServiceImplementor)}:matchcount1"], analytics.Names);
        Assert.Equal("2", analytics.Last("level_start")["level_number"]);
        Assert.Empty(analytics.Events[1].Parameters);
        Assert.Equal((1, 1), (Attempts.GetAttemptsCountAtLevel(0), Attempts.GetAttemptsCountAtLevel(1)));
    }

    [Theory]
    [InlineData(GameStateType.InGame, true)]
    [InlineData(GameStateType.Sharpening, false)]
    [InlineData(GameStateType.FinalPolishing, false)]
    [InlineData(GameStateType.Cut, false)]
    public void OnlyARestartDuringGrindingReportsAnExit(GameStateType leaving, bool exitSent)
    {
        Change(GameStateType.Menu, GameStateType.InGame);
        // The first start is dropped so that the names below come from the restart alone.
        analytics.Events.Clear();
        host.RunSeconds(3.4f);

        Change(leaving, GameStateType.Reset);
        if (exitSent)
        {
            Assert.Equal(["level_finish", "level_start"], analytics.Names);
            Dictionary<string, string> exit = analytics.Last("level_finish");
            Assert.Equal(("Exit", "3", SwordId), (exit["status"], exit["time"], exit["selected_sword_id"]));
            // An exit while grinding carries no level_id, unlike the finish after a result.
            Assert.False(exit.ContainsKey("level_id"));
        }
        else
        {
            Assert.Equal(["level_start"], analytics.Names);
        }

        // The first start and the restart each count as an attempt, whether or not an exit was
        // reported between them.
        Assert.Equal(2, Attempts.GetAttemptsCountAtLevel(0));
        Assert.True(watcher.IsLevelRunning);
    }

    [Fact]
    public void ARetryAfterTheResultSendsOnlyTheNewStart()
    {
        Change(GameStateType.Menu, GameStateType.InGame);
        Change(GameStateType.Cut, GameStateType.Result);
        analytics.Events.Clear();

        // The result has already closed the level, so this Reset has no running level to report as
        // an exit.
        Change(GameStateType.Result, GameStateType.Reset);
        Assert.Equal(["level_start"], analytics.Names);
    }

    [Theory]
    [InlineData(GameStateType.InGame, false)]
    [InlineData(GameStateType.Cut, true)]
    public void AFailNamesTheLevelUnlessTheBladeBrokeWhileGrinding(GameStateType leaving, bool hasLevelId)
    {
        Change(GameStateType.Menu, GameStateType.InGame);
        Change(leaving, GameStateType.Fail);
        Dictionary<string, string> fail = analytics.Last("level_finish");
        Assert.Equal("Fail", fail["status"]);
        // The state being left decides this: a fail straight from InGame has no level_id, while
        // one from Cut has it.
        Assert.Equal(hasLevelId, fail.ContainsKey("level_id"));
        Assert.Equal(SwordId, fail["selected_sword_id"]);
        Assert.False(watcher.IsLevelRunning);
    }

    [Fact]
    public void ADisabledWatcherHearsNothing()
    {
        watcher.Enabled = false;
        Change(GameStateType.Menu, GameStateType.InGame);
        Assert.Empty(analytics.Events);
        // Disabling stops the attempt count as well as the events; the start raised after enabling
        // again is the first one heard.
        Assert.Equal(0, Attempts.GetAttemptsCountAtLevel(0));

        watcher.Enabled = true;
        Change(GameStateType.Menu, GameStateType.InGame);
        Assert.Single(analytics.Events);
    }

    [Fact]
    public void VocabularyAndAttemptKeys()
    {
        Assert.Equal([1, 3, 7, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 170, 180, 190, 200], AnalyticsEvents.MatchCountNumber);
        Assert.Equal(LevelResult.Complete, AnalyticsParameters.GetLevelResult(GameStateType.Result));
        Assert.Equal(LevelResult.Exit, AnalyticsParameters.GetLevelResult(GameStateType.Reset));
        Assert.Equal(LevelResult.Fail, AnalyticsParameters.GetLevelResult(GameStateType.Fail));
        // A state that does not end a level has no result, and asking for one throws instead of
        // falling back to a default.
        Assert.Throws<InvalidOperationException>(() => AnalyticsParameters.GetLevelResult(GameStateType.InGame));
        Assert.Equal("money_150", AnalyticsParameters.Lootboxes.GetRewardDescription("money", "150"));

        var prefs = new CustomPlayerPrefsService();
        var data = new AnalyticsDataServiceImpl(prefs);
        data.IncreaseAttemptAtLevel(12);
        data.IncreaseAttemptAtLevel(12);
        Assert.Equal("level_attempts_12", AnalyticsDataServiceImpl.GetLevelAttemptsPrefsKey(12));
        // Reading through the raw key fixes the storage format: two attempts at level 12 are the
        // integer 2 under level_attempts_12. A changed key would no longer find counts saved under
        // the old one.
        Assert.Equal(2, prefs.GetInt("level_attempts_12", 0));
    }

    /// <summary>
    /// The leaving state is taken as given and not compared with the previous call, which is why a
    /// test can go to Sharpening and next claim to leave Cut.
    /// </summary>
    private static void Change(GameStateType leaving, GameStateType newState) => GameManagerLink.RaiseStateWillChange(leaving, newState);

    /// <summary>
    /// Holds only the values a test sets: the group and the two cut counters. The scene objects are
    /// null and the create and dispose calls do nothing, while reading MiniGameCut throws so that
    /// an unexpected use ends the test.
    /// </summary>
    private sealed class FakeCutService : ICutService
    {
        public SliceableRoot? SliceableRoot => null;

        public SliceableGroup? SliceableGroup { get; set; }

        public SwordCut? SwordCut => null;

        public MiniGameCut MiniGameCut => throw new NotSupportedException("The analytics fake has no mini game.");

        public int CutsRemaining { get; set; }

        public int WinCutsRemaining { get; set; }

        public void CreateSliceableGroup()
        {
        }

        public void CreateCutController(int cutCount)
        {
        }

        public void CreateMiniGameCut()
        {
        }

        public void DisposeAll()
        {
        }
    }
}
