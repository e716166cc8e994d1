/*
 * Checks how values pass through the prefs service into PlayerPrefs and back, and how the player
 * data built on that service keeps progress and the chosen sword material. The tests often write
 * through one layer and read through another, so they pin the stored form as well as the returned
 * value. xUnit creates a new instance for each test, so the host and the service are not shared
 * between tests, and Dispose ends the host.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Tests.Shell.Storage;

public sealed class PlayerStorageTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the prefs service is
    /// constructed.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly CustomPlayerPrefsService prefs = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TextAndLongEntriesFollowTheirEncodings()
    {
        prefs.SetString("empty", "");
        prefs.SetLong("long", -9_000_000_000L);

        Assert.Null(prefs.GetString("empty", null));
        Assert.Equal("", prefs.GetString("empty", "x"));
        Assert.Null(prefs.GetString("absent", null));
        Assert.Equal(0L, prefs.GetLong("empty", 5L));
        Assert.Equal(5L, prefs.GetLong("absent", 5L));
        // A long is kept as decimal text: -9000000000 lies below the int range, which ends at
        // -2147483648.
        Assert.Equal("-9000000000", PlayerPrefs.GetString("long", "?"));
        Assert.Equal(-9_000_000_000L, prefs.GetLong("long", 0L));

        // Text that is present but not a number throws; the default covers a missing key.
        prefs.SetString("bad", "12a");
        Assert.Throws<FormatException>(() => prefs.GetLong("bad", 0L));
    }

    [Fact]
    public void OnlyAStoredOneIsTrue()
    {
        prefs.SetInt("two", 2);
        prefs.SetBool("yes", true);

        // The stored 2 outranks the default of true, and 2 is not 1, so it reads as false.
        Assert.False(prefs.GetBool("two", true));
        Assert.True(prefs.GetBool("yes", false));
        Assert.True(prefs.GetBool("absent", true));
        Assert.Equal(1, PlayerPrefs.GetInt("yes", 0));
    }

    [Fact]
    public void DeletingSavesAtOnce()
    {
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.True(PlayerPrefs.HasUnsavedChanges);

        // The delete saves the whole store, including the pending write of "b". Reload would drop
        // anything unsaved, so reading 2 afterwards proves it was written.
        prefs.DeleteKey("a");

        Assert.False(PlayerPrefs.HasUnsavedChanges);
        PlayerPrefs.Reload();
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(2, prefs.GetInt("b", 0));
    }

    [Fact]
    public void PlayerProgressCountsUpAndRaisesTheLevelEvent()
    {
        var data = new PlayerDataServiceImpl(prefs);
        int raised = 0;
        data.OnLevelUpdate += () => raised++;
        Assert.Equal(0, data.CurrentLevel);
        Assert.Equal(0, data.CurrentMiniGameCut);

        data.CompleteLevel();
        data.CompleteLevel();
        data.CompleteMiniGameCut();

        Assert.Equal(2, PlayerPrefs.GetInt(PrefsKeys.CurrentLevel, -1));
        Assert.Equal(2, raised);
        Assert.Equal(1, data.CurrentMiniGameCut);
    }

    /// <summary>
    /// Null stands for a key that was not stored. The "5" row matters because .NET enum parsing
    /// accepts numeric text, so parsing alone would not reject it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("M_99")]
    [InlineData("5")]
    [InlineData("None")]
    public void AnUnknownMaterialReadsAsTheFirstUpgradeWithoutWritingIt(string? stored)
    {
        if (stored != null)
        {
            PlayerPrefs.SetString(PrefsKeys.SelectedSwordMaterial, stored);
        }

        var data = new PlayerDataServiceImpl(prefs);

        Assert.Equal(DataHub.Instance.SwordMaterials.UpgradeOrder[0], data.SelectedSwordMaterial);
        Assert.Equal(stored ?? "absent", PlayerPrefs.GetString(PrefsKeys.SelectedSwordMaterial, "absent"));
    }

    [Fact]
    public void TheMaterialIsStoredByName()
    {
        var data = new PlayerDataServiceImpl(prefs) { SelectedSwordMaterial = SwordMaterialType.M_07 };

        Assert.Equal("M_07", PlayerPrefs.GetString(PrefsKeys.SelectedSwordMaterial, ""));
        // A second service instance has to read the name back from the store, so a value held in
        // the first cannot satisfy this.
        Assert.Equal(SwordMaterialType.M_07, new PlayerDataServiceImpl(prefs).SelectedSwordMaterial);
    }
}
