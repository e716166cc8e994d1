/*
 * Tests the typed layer over the engine's key-value preferences: which text or number each type is
 * stored as, what is read back, and when values reach the file. Every test has its own data folder
 * and a headless host that works in it. Restart replaces the host on the same folder, so what is
 * read afterwards must have been saved. Some tests write raw values through PlayerPrefs to imitate
 * older or damaged data. The current culture is changed in places and put back in Dispose.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.State;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Foundation.State;

public sealed class CustomPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps tests from seeing each other's stored values.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "anvilory-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private HeadlessHost host;

    public CustomPlayerPrefsTests()
    {
        host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
    }

    /// <summary>
    /// Mixes public fields, a list and a property of an engine struct, so that the JSON form has to
    /// carry each of these kinds.
    /// </summary>
    public sealed class Record
    {
        public string name = string.Empty;
        public List<int> values = [];

        public Vector3 Position { get; set; }
    }

    public void Dispose()
    {
        // The culture is restored first, and the host is shut down before the folder it works in
        // is deleted.
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EveryStoredFormRoundTripsThroughTheFileAndARestart()
    {
        var utc = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var local = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local);
        CustomPlayerPrefs.SetBool("b", true);
        CustomPlayerPrefs.SetInt("i", -7);
        CustomPlayerPrefs.SetFloat("f", 2.5f);
        CustomPlayerPrefs.SetDouble("d", 0.1);
        CustomPlayerPrefs.SetString("s", "клинок");
        CustomPlayerPrefs.SetDateTime("utc", utc);
        CustomPlayerPrefs.SetDateTime("local", local);
        CustomPlayerPrefs.SetObjectValue("o", new Record { name = "blade", values = [1, 2], Position = new Vector3(1, 2, 3) });
        // One save writes the whole store, so this last call also carries the keys set before it
        // through the restart.
        CustomPlayerPrefs.SetObjectValue("list", new List<string> { "a", "b" }, saveImmediately: true);

        Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("b"));
        Assert.True(CustomPlayerPrefs.GetBool("b"));
        Assert.Equal(-7, CustomPlayerPrefs.GetInt("i"));
        Assert.Equal(2.5f, CustomPlayerPrefs.GetFloat("f"));
        Assert.Equal(0.1, CustomPlayerPrefs.GetDouble("d"));
        Assert.Equal("клинок", CustomPlayerPrefs.GetString("s"));
        // A date is stored as the decimal text of its binary form, where the ticks share a 64-bit
        // number with the kind. UTC is marked by bit 62, hence the ticks plus 2^62.
        Assert.Equal((utc.Ticks + (1L << 62)).ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString("utc"));
        Assert.Equal(utc, CustomPlayerPrefs.GetDateTime("utc"));
        Assert.Equal(DateTimeKind.Utc, CustomPlayerPrefs.GetDateTime("utc").Kind);
        // Compared in universal time, so the check is on the moment itself; the kind is checked
        // separately.
        Assert.Equal(local.ToUniversalTime(), CustomPlayerPrefs.GetDateTime("local").ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, CustomPlayerPrefs.GetDateTime("local").Kind);
        Record? record = CustomPlayerPrefs.GetObjectValue<Record>("o");
        Assert.NotNull(record);
        Assert.Equal("blade", record.name);
        Assert.Equal([1, 2], record.values);
        Assert.Equal(new Vector3(1, 2, 3), record.Position);
        Assert.Equal(["a", "b"], CustomPlayerPrefs.GetObjectValue<List<string>>("list")!);
    }

    [Fact]
    public void SettersSaveOnlyWhenAskedAndDeletesAlwaysSave()
    {
        // Shutting the host down does not save by itself, so this value is lost at the restart.
        CustomPlayerPrefs.SetInt("unsaved", 1, isSaveImmediately: false);
        Restart();
        Assert.False(CustomPlayerPrefs.HasKey("unsaved"));

        CustomPlayerPrefs.SetInt("kept", 1);
        CustomPlayerPrefs.SetInt("gone", 2, isSaveImmediately: true);
        // Deleting saves without being asked, so the key is gone after the restart. Deleting a key
        // that was never stored is allowed.
        CustomPlayerPrefs.DeleteKey("gone");
        CustomPlayerPrefs.DeleteKey("never-stored");
        Restart();
        Assert.Equal(1, CustomPlayerPrefs.GetInt("kept"));
        Assert.False(CustomPlayerPrefs.HasKey("gone"));

        CustomPlayerPrefs.DeleteAll();
        Restart();
        Assert.False(CustomPlayerPrefs.HasKey("kept"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void BoolIsTrueOnlyForOne(int stored, bool expected)
    {
        PlayerPrefs.SetInt("flag", stored);
        Assert.Equal(expected, CustomPlayerPrefs.GetBool("flag"));
        // The default of true must not replace a stored 2, 0 or -1: it is for absent keys, not for
        // values other than 1.
        Assert.Equal(expected, CustomPlayerPrefs.GetBool("flag", true));
    }

    [Fact]
    public void AbsentKeysGiveTheDefaults()
    {
        Assert.True(CustomPlayerPrefs.GetBool("none", true));
        Assert.False(CustomPlayerPrefs.GetBool("none"));
        Assert.Equal(5, CustomPlayerPrefs.GetInt("none", 5));
        Assert.Equal(0.0, CustomPlayerPrefs.GetDouble("none"));
        Assert.Equal(DateTime.MinValue, CustomPlayerPrefs.GetDateTime("none"));
        Assert.Equal("", CustomPlayerPrefs.GetString("none"));
        // A key that exists with empty text is treated like an absent one for dates and doubles,
        // so the given default comes back.
        PlayerPrefs.SetString("empty", "");
        Assert.Equal(new DateTime(2000, 1, 1), CustomPlayerPrefs.GetDateTime("empty", new DateTime(2000, 1, 1)));
        Assert.Equal(1.5, CustomPlayerPrefs.GetDouble("empty", 1.5));
    }

    [Fact]
    public void DoublesSurviveAChangeOfLocale()
    {
        // German writes the decimal mark as a comma. The stored text must not follow the current
        // culture, or it could not be read after the switch to en-US.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        CustomPlayerPrefs.SetDouble("tiny", -1.25e-300);
        CustomPlayerPrefs.SetDouble("d", 1234.5678, isSaveImmediately: true);

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Restart();
        // A point and no grouping, although the value was written under de-DE.
        Assert.Equal("1234.5678", PlayerPrefs.GetString("d"));
        Assert.Equal(1234.5678, CustomPlayerPrefs.GetDouble("d"));
        Assert.Equal(-1.25e-300, CustomPlayerPrefs.GetDouble("tiny"));
    }

    /// <summary>
    /// A comma is read as the decimal mark where the culture uses it so: "1234,5" in fr-FR gives
    /// 1234.5. In en-US it separates groups, so "1,234" could mean two numbers and the default of
    /// -1 is returned. Spaces around the number and an exponent are accepted.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "0,10000000000000001", 0.1)]
    [InlineData("fr-FR", "1234,5", 1234.5)]
    [InlineData("en-US", "1,234", -1.0)]
    [InlineData("en-US", "not a number", -1.0)]
    [InlineData("en-US", " 2.5E+03 ", 2500.0)]
    public void OlderCultureTextIsReadWhereUnambiguous(string cultureName, string stored, double expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        PlayerPrefs.SetString("old", stored);

        Assert.Equal(expected, CustomPlayerPrefs.GetDouble("old", -1.0));
    }

    [Fact]
    public void MalformedDateTimeTextReachesTheCaller()
    {
        PlayerPrefs.SetString("when", "yesterday");
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("when"));
        // Twenty nines exceed the largest 64-bit integer, about 9.2e18, so this overflows rather
        // than failing as bad text. Neither error is turned into the default.
        PlayerPrefs.SetString("when", "99999999999999999999");
        Assert.Throws<OverflowException>(() => CustomPlayerPrefs.GetDateTime("when"));
    }

    [Fact]
    public void NullObjectStoresEmptyAndUnreadableJsonReachesTheCaller()
    {
        var fallback = new Record { name = "default" };
        // Null is stored as empty text, and reading that gives back the very fallback instance
        // that was passed in.
        CustomPlayerPrefs.SetObjectValue<Record>("o", null);
        Assert.Equal("", PlayerPrefs.GetString("o"));
        Assert.Same(fallback, CustomPlayerPrefs.GetObjectValue("o", fallback));

        PlayerPrefs.SetString("o", "{not json");
        // Broken JSON throws instead of giving the fallback, and the stored text is left as it
        // was, so the data is not lost by reading it.
        Assert.ThrowsAny<JsonException>(() => CustomPlayerPrefs.GetObjectValue("o", fallback));
        Assert.Equal("{not json", PlayerPrefs.GetString("o"));
    }

    /// <summary>
    /// Drops everything held in memory and loads again from the same folder, so only saved values
    /// remain.
    /// </summary>
    private void Restart()
    {
        host.Dispose();
        host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
    }
}
