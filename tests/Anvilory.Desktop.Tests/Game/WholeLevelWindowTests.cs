using System.Text.Json;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// One whole level in the window on one script: from the menu through the three finishing stages and the cut to the
/// result, the chest declined, the customer's change and the menu of the next level. The screenshots stay as artefacts.
/// </summary>
public sealed class WholeLevelWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private static readonly string[] States =
    [
        "Menu", "InGame", "Sharpening", "FinalPolishing", "Cut", "Result", "LootboxSimple", "ClientGetSword", "Menu",
    ];

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-whole-" + Guid.NewGuid().ToString("N"));

    public WholeLevelWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
        Directory.CreateDirectory(ArtefactsDir);
    }

    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "whole-level");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void AWholeLevelPlaysFromTheMenuToTheNextCustomerAndStoresTheLevelTheStarsAndTheReward()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        string log = LevelRun.Run(
            display.Display, dataDir, ArtefactsDir, "level", script, TimeSpan.FromMinutes(4), out _,
            "Ground", "Sharpening", "Polishing", "Cut", "Strike", "Slice", "Finish", "Result", "Chest", "Ad", "Leaving", "Customer", "End");

        int at = 0;
        foreach (string state in States)
        {
            int next = log.IndexOf("Set state - " + state, at, StringComparison.Ordinal);
            Assert.True(next >= at, $"no {state} after position {at}:\n{log}");
            at = next + 1;
        }

        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);

        Dictionary<string, JsonElement> prefs = StoredGame.Prefs(dataDir);
        Assert.Equal(1, prefs["current_level"].GetInt32());
        Assert.Contains(prefs, p => p.Key.EndsWith("_result_stars_count", StringComparison.Ordinal) && p.Value.GetInt32() is >= 1 and <= 3);
        Assert.Equal(StoredGame.FirstGroupMaxReward(), StoredGame.Money(dataDir));
    }
}
