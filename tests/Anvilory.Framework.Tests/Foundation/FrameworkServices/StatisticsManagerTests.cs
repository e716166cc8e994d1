/*
 * Pins down how StatisticsManager maps its properties to PlayerPrefs: the defaults read from an
 * empty store, the keys and encoding of the values, and the setters that skip a write when nothing
 * changes. Each test gets a fresh host and manager. The constructor subscribes the levels list to
 * the level event, so a test can read the announcements in order.
 */
using Anvilory.Framework.Foundation.FrameworkServices;

namespace Anvilory.Framework.Tests.Foundation.FrameworkServices;

public sealed class StatisticsManagerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StatisticsManager statistics = new();
    private readonly List<int> levels = [];

    public StatisticsManagerTests()
    {
        statistics.OnCurrentLevelChanged += levels.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreshInstallReadsTheDefaults()
    {
        Assert.True(statistics.IsVibrationEnabled);
        Assert.True(statistics.IsMusicEnabled);
        Assert.True(statistics.IsSoundEnabled);
        Assert.Equal(1, statistics.CurrentLevelNumber);
        Assert.Equal((0, 0, 0), (statistics.CurrentKeysCount, statistics.CurrentStarsCount, statistics.SoftCurrency));
        Assert.Equal(string.Empty, statistics.CountryCode);
    }

    [Fact]
    public void ValuesLiveUnderTheirKeysWithoutASave()
    {
        statistics.IsVibrationEnabled = false;
        statistics.IsMusicEnabled = false;
        statistics.IsSoundEnabled = true;
        statistics.CurrentKeysCount = 3;
        statistics.CurrentStarsCount = 4;
        statistics.SoftCurrency = 250;
        statistics.CountryCode = "by";

        // The fallback of -1 tells a stored 0 from a missing key, so a setter that wrote nothing
        // would fail here.
        Assert.Equal(0, PlayerPrefs.GetInt("settings_vibration_state", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("settings_music_state", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("settings_sound_state", -1));
        // Three different numbers make a mix-up between the keys visible.
        Assert.Equal((3, 4, 250), (PlayerPrefs.GetInt("current_keys_count"), PlayerPrefs.GetInt("current_stars_count"), PlayerPrefs.GetInt("soft_currency")));
        Assert.Equal("by", PlayerPrefs.GetString("country_code"));
        // Changes are still pending after the last setter, so the values above were read back
        // without a save.
        Assert.True(PlayerPrefs.HasUnsavedChanges);

        // Any integer but 1 reads as off.
        PlayerPrefs.SetInt("settings_sound_state", 2);
        Assert.False(statistics.IsSoundEnabled);
    }

    [Fact]
    public void LevelIsWrittenAndAnnouncedOnlyWhenItChanges()
    {
        // An empty store already reads as level 1, so this assignment is no change: no key appears
        // and no event fires.
        statistics.CurrentLevelNumber = 1;
        Assert.False(PlayerPrefs.HasKey("current_level_number"));
        Assert.Empty(levels);

        // The second assignment repeats the stored value, so levels ends as [2] and not [2, 2].
        statistics.CurrentLevelNumber = 2;
        statistics.CurrentLevelNumber = 2;

        Assert.Equal(2, PlayerPrefs.GetInt("current_level_number"));
        Assert.Equal([2], levels);
    }

    [Fact]
    public void CountersAreNotWrittenWhenUnchanged()
    {
        // 0 equals the default of these counters, so the keys must stay absent and not be created
        // holding 0.
        statistics.CurrentKeysCount = 0;
        statistics.CurrentStarsCount = 0;
        statistics.SoftCurrency = 0;

        Assert.False(PlayerPrefs.HasKey("current_keys_count") || PlayerPrefs.HasKey("current_stars_count") || PlayerPrefs.HasKey("soft_currency"));
    }

    /// <summary>
    /// The match ignores case. "ch" is the ISO code of Switzerland and must not pass for China.
    /// </summary>
    [Theory]
    [InlineData("cn", true)]
    [InlineData("CN", true)]
    [InlineData("ch", false)]
    [InlineData("CH", false)]
    [InlineData("", false)]
    public void ChinaIsTheCountryCodeCn(string code, bool inChina)
    {
        statistics.CountryCode = code;

        Assert.Equal(inChina, statistics.IsLocatedInChina);
    }
}
