using System.Globalization;
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Analytics;

/// <summary>
/// Reports each level's start and finish from the game state changes, counts attempts per level and sends the
/// "matchcount" milestones. Takes its services from the hub when created; listens while enabled; main thread.
/// Level times are the time service's game time (scaled seconds), truncated to whole seconds.
/// </summary>
public sealed class AnalyticsGameStateWatcher : Behaviour
{
    /// <summary>Cuts a level offers to win; the winning cuts are this minus the cuts remaining to win.</summary>
    public const int WinCutsTotal = 3;

    private IAnalyticsDataService? analyticsDataService;
    private IPlayerDataService? playerDataService;
    private ITimeService? timeService;
    private ICollectionsService? collectionsService;
    private ICutService? cutService;
    private ILevelService? levelService;
    private string levelStartSwordId = string.Empty;
    private float? levelStartTime;

    /// <summary>Whether a level start has been reported and not yet finished.</summary>
    public bool IsLevelRunning => levelStartTime.HasValue;

    public ILevelService? LevelService => levelService;

    /// <summary>Replaces the services taken from the hub (tools and tests).</summary>
    public void Bind(
        IAnalyticsDataService analyticsData,
        IPlayerDataService playerData,
        ITimeService time,
        ICollectionsService collections,
        ICutService cut,
        ILevelService level)
    {
        analyticsDataService = analyticsData;
        playerDataService = playerData;
        timeService = time;
        collectionsService = collections;
        cutService = cut;
        levelService = level;
    }

    /// <summary>Handles the notice raised before a change: <paramref name="leaving"/> is the state being left.</summary>
    public void OnGameStateWillChange(GameStateType leaving, GameStateType newState)
    {
        int levelIndex = playerDataService!.CurrentLevel;
        switch (newState)
        {
            case GameStateType.InGame:
            case GameStateType.Reset:
                StartLevel(leaving, newState, levelIndex);
                break;
            case GameStateType.Result:
                CommonEvents.SendLevelFinish(
                    levelIndex + 1,
                    Duration(),
                    LevelResult.Complete,
                    LevelId(),
                    new Dictionary<string, string>
                    {
                        [AnalyticsParameters.CutsCount] = Text(WinCutsTotal - cutService!.WinCutsRemaining),
                        [AnalyticsParameters.StarsCount] = Text(GameManagerLink.LevelStars),
                        [AnalyticsParameters.SelectedSwordId] = levelStartSwordId,
                    });
                EndLevel();
                break;
            case GameStateType.Fail:
                CommonEvents.SendLevelFinish(
                    levelIndex + 1,
                    Duration(),
                    LevelResult.Fail,
                    leaving == GameStateType.InGame ? string.Empty : LevelId(),
                    new Dictionary<string, string> { [AnalyticsParameters.SelectedSwordId] = levelStartSwordId });
                EndLevel();
                break;
        }
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        Bind(hub.AnalyticsDataService, hub.PlayerDataService, hub.TimeService, hub.CollectionsService, hub.CutService, hub.LevelService);
    }

    protected override void OnEnable() => GameManagerLink.StateWillChange += OnGameStateWillChange;

    protected override void OnDisable() => GameManagerLink.StateWillChange -= OnGameStateWillChange;

    private void StartLevel(GameStateType leaving, GameStateType newState, int levelIndex)
    {
        string swordId = SelectedSwordId();
        levelStartSwordId = swordId;
        if (levelStartTime.HasValue)
        {
            // Only a restart during grinding closes the running level; other restarts just start anew.
            if (newState == GameStateType.Reset && leaving == GameStateType.InGame)
            {
                CommonEvents.SendLevelFinish(
                    levelIndex + 1,
                    Duration(),
                    LevelResult.Exit,
                    string.Empty,
                    new Dictionary<string, string> { [AnalyticsParameters.SelectedSwordId] = swordId });
            }

            levelStartTime = null;
        }

        analyticsDataService!.IncreaseAttemptAtLevel(levelIndex);
        CommonEvents.SendLevelStart(
            levelIndex + 1,
            LevelId(),
            new Dictionary<string, string> { [AnalyticsParameters.SelectedSwordId] = swordId });
        SendMilestone(levelIndex);
        levelStartTime = timeService!.GameTime();
    }

    private void EndLevel()
    {
        levelStartSwordId = string.Empty;
        levelStartTime = null;
    }

    private static void SendMilestone(int levelIndex)
    {
        if (!AnalyticsEvents.MatchCountNumber.Contains(levelIndex))
        {
            return;
        }

        string name = AnalyticsEvents.MatchCountPrefix + Text(levelIndex);
        var manager = AnalyticsManager.Instance;
        manager?.SendEvent(typeof(FirebaseAnalyticsServiceImplementor), name, []);
        manager?.SendEvent(typeof(AdjustAnalyticsServiceImplementor), name, []);
    }

    private string SelectedSwordId() =>
        collectionsService!.SelectedCollectionPlace.TryGetSwordData(out Core.Data.CollectionSwordData? data) && data != null ? data.Name : string.Empty;

    private string LevelId() => cutService!.SliceableGroup?.Id ?? string.Empty;

    // A finish without a recorded start lasts 0 seconds.
    private int Duration()
    {
        float now = timeService!.GameTime();
        return (int)(now - (levelStartTime ?? now));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
