/*
 * Plays one level by setting the game states in turn and then reads the events that reached the
 * SDK's static list. The test notes how many events exist beforehand, lets the cut-scene return to
 * the menu by itself, waits for its report and checks names, order and parameters. Names lists
 * what was sent after a given position.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Tests.Content;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Game.Tests.Shell.Shop;

/// <summary>The analytics a whole level sends through the running game, as the analytics SDK receives them.</summary>
public sealed class LevelAnalyticsTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ALevelFromMenuToTheNextCustomerReportsItsStartFinishAndCutScene()
    {
        GameManager manager = run.StartToMenu();
        // Startup has already sent events to this shared list, so everything below looks only past
        // this count.
        int before = AnalyticsSdkApp.Events.Count;

        GameStateType[] level = [GameStateType.InGame, GameStateType.Sharpening, GameStateType.FinalPolishing, GameStateType.Cut, GameStateType.Result, GameStateType.ClientGetSword];
        foreach (GameStateType state in level)
        {
            manager.SetGameState(state);
            run.Host.RunSeconds(0.5f);
        }

        // ClientGetSword is the last state set by hand; the cut-scene has to reach Menu without
        // help. The shop event may come some frames later, hence the second wait, which prints the
        // received names if it fails.
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, 900));
        Assert.True(run.Host.RunUntil(() => Names(before).Contains(ShopEvent), 120), string.Join(", ", Names(before)));

        List<SdkEvent> sent = [.. AnalyticsSdkApp.Events.Skip(before)];
        // Other events are dropped but repeats are kept, so a second level_start would break the
        // comparison.
        string[] order = [.. sent.Select(e => e.Name).Where(n => n is "level_start" or "level_finish" or ShopEvent)];
        Assert.Equal(["level_start", "level_finish", ShopEvent], order);
        SdkEvent start = sent.First(e => e.Name == "level_start");
        SdkEvent finish = sent.First(e => e.Name == "level_finish");
        SdkEvent shop = sent.First(e => e.Name == ShopEvent);
        Assert.Contains(start.Parameters, p => p.Name == "level_number" && p.Value.ToString() == "1");
        Assert.Contains(finish.Parameters, p => p.Name == "stars_count");
        Assert.Contains(shop.Parameters, p => p.Name == "is_skip" && (string)p.Value == "False");
        Assert.Contains(shop.Parameters, p => p.Name == "level_id" && (string)p.Value == ServicesHub.Instance.CutService.SliceableGroup!.Id);
        // The stored counter sits under index 0 although the event reports level_number 1: the key
        // counts from zero and the report from one.
        Assert.Equal(1, ServicesHub.Instance.PrefsService.GetInt(PrefsKeys.Analytics.LevelAttemptsPrefix + "0", 0));
    }

    private const string ShopEvent = "cut_scene_result";

    private static List<string> Names(int from) => [.. AnalyticsSdkApp.Events.Skip(from).Select(e => e.Name)];
}
