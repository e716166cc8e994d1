/*
 * Checks that PlayerPrefs keeps values exactly across runs, decides correctly when to write them
 * to disk, and recovers from damaged files. Each test gets a fresh PlatformScope, which supplies
 * the data folder, the file path and the collected warnings; scope.Restart stands for a new run,
 * so values read after it must come from the file. Tests of damaged input write the file by hand
 * before their first PlayerPrefs call, because that first access is what loads it. They then look
 * at the values, the warnings and the copy set aside.
 */
using System.Text;
using Anvilory.Engine.Tests.Platform;

namespace Anvilory.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_new_run_exactly()
    {
        // These include a NaN with its own payload bits, negative zero and the smallest positive
        // float, which a careless trip through text would change.
        float[] floats = { float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234), -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, 0.1f, 1f / 3f };
        int[] ints = { int.MinValue, int.MaxValue, 0, -1 };
        // Some strings look like a number or a time and must still come back as plain text. The
        // lone surrogate has no valid UTF-8 form, so it survives only if the file stores it in an
        // escaped form.
        string[] strings = { "", "Кузница ⚒ 🗡", "line\nbreak \"quoted\" back\\slash", "2024-01-01T00:00:00Z", "\ud800 lone surrogate", "12345" };
        string[] oddKeys = { "", "with space", "a.b/c\\d", "ключ", "{\"json\":1}", "nul\0char", "$type", "half \udc00 pair" };

        for (int i = 0; i < floats.Length; i++)
        {
            PlayerPrefs.SetFloat("f" + i, floats[i]);
        }

        for (int i = 0; i < ints.Length; i++)
        {
            PlayerPrefs.SetInt("i" + i, ints[i]);
        }

        for (int i = 0; i < strings.Length; i++)
        {
            PlayerPrefs.SetString("s" + i, strings[i]);
        }

        foreach (string key in oddKeys)
        {
            PlayerPrefs.SetString(key, "value of " + key);
        }

        Assert.True(PlayerPrefs.Save(), string.Join("; ", scope.Warnings.Select(w => w.Message)));
        scope.Restart();

        for (int i = 0; i < floats.Length; i++)
        {
            // Bits are compared because float equality treats 0 and -0 as the same and Equals
            // treats all NaNs as the same. The default of 99 is not among the stored values, so a
            // lost key cannot pass unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat("f" + i, 99f)));
        }

        for (int i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], PlayerPrefs.GetInt("i" + i, 99));
        }

        for (int i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], PlayerPrefs.GetString("s" + i, "missing"));
        }

        foreach (string key in oddKeys)
        {
            Assert.Equal("value of " + key, PlayerPrefs.GetString(key));
        }

        Assert.Empty(scope.Warnings);
    }

    [Fact]
    public void A_key_holds_one_type_and_other_getters_give_their_default()
    {
        PlayerPrefs.SetInt("k", 7);
        // Writing a string under an int key replaces the entry, type included, so the int getter
        // below falls back to its default instead of finding the old 7.
        PlayerPrefs.SetString("k", "seven");
        PlayerPrefs.SetFloat("gone", 1.5f);
        PlayerPrefs.DeleteKey("gone");
        PlayerPrefs.Save();
        scope.Restart();

        Assert.Equal("seven", PlayerPrefs.GetString("k"));
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("k", 2.5f));
        Assert.False(PlayerPrefs.HasKey("gone"));

        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        scope.Restart();
        Assert.False(PlayerPrefs.HasKey("k"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_saved()
    {
        PlayerPrefs.SetInt("a", 1);
        Assert.False(File.Exists(scope.PrefsPath));

        PlayerPrefs.Save();
        byte[] saved = File.ReadAllBytes(scope.PrefsPath);
        PlayerPrefs.SetInt("a", 2);
        // The file still holds the bytes from the first save while the getter already sees 2, so
        // reads are served from memory.
        Assert.Equal(saved, File.ReadAllBytes(scope.PrefsPath));
        Assert.Equal(2, PlayerPrefs.GetInt("a"));

        PlayerPrefs.Save();
        scope.Restart();
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void Tick_flushes_once_the_interval_has_passed_since_the_last_save()
    {
        // The first tick only sets the starting time. If the interval were counted from zero, the
        // tick just short of the limit could already write the file.
        PlayerPrefs.Tick(10.0);
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Tick(10.0 + PlayerPrefs.FlushIntervalSeconds - 0.01);
        Assert.False(File.Exists(scope.PrefsPath));

        PlayerPrefs.Tick(10.0 + PlayerPrefs.FlushIntervalSeconds);
        Assert.True(File.Exists(scope.PrefsPath));
        Assert.False(PlayerPrefs.HasUnsavedChanges);

        // An explicit save restarts the interval.
        PlayerPrefs.Tick(20.0);
        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("a", 3);
        PlayerPrefs.Tick(21.0);
        Assert.True(PlayerPrefs.HasUnsavedChanges);
    }

    [Theory]
    [InlineData("focus loss")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Application_events_save_pending_writes(string trigger)
    {
        // Save is not called in this test, so the value can reach the file only through the event
        // raised below.
        PlayerPrefs.SetInt("a", 5);
        switch (trigger)
        {
            case "focus loss":
                Application.SetFocus(false);
                break;
            case "pause":
                Application.SetPaused(true);
                break;
            default:
                Application.Quit();
                break;
        }

        scope.Restart();
        Assert.Equal(5, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void Writes_made_while_pausing_are_saved_too()
    {
        // The handler writes during the pause event itself, so the save has to run after the
        // handlers; saving first would lose "paused".
        Application.PauseChanged += paused => PlayerPrefs.SetString("state", paused ? "paused" : "running");
        Application.SetPaused(true);

        scope.Restart();
        Assert.Equal("paused", PlayerPrefs.GetString("state"));
    }

    [Fact]
    public void Save_replaces_through_a_temporary_file_and_a_failed_write_keeps_the_old_file()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        // A finished save leaves only the prefs file behind, with no temporary one next to it.
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFileSystemEntries(scope.DataDir).Select(Path.GetFileName));
        byte[] good = File.ReadAllBytes(scope.PrefsPath);

        string temp = scope.PrefsPath + ".tmp";
        // A directory sitting at the temporary path makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(temp);
        PlayerPrefs.SetInt("a", 2);
        Assert.False(PlayerPrefs.Save());
        Assert.False(PlayerPrefs.Save());

        Assert.Equal(good, File.ReadAllBytes(scope.PrefsPath));
        // A failed save must keep the changes marked as unsaved, or later flushes would skip them
        // and the 2 would be lost.
        Assert.True(PlayerPrefs.HasUnsavedChanges);

        // Retries of a failing save (a full disk) say so once.
        Assert.Single(scope.Warnings, w => w.Message.StartsWith("PREFS:", StringComparison.Ordinal));

        // This overload of Delete removes only an empty directory, so it also shows that the
        // failed saves put nothing inside.
        Directory.Delete(temp);
        Assert.True(PlayerPrefs.Save());
        scope.Restart();
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        // This is JSON cut off in mid-word, as an interrupted write would leave it. The finished
        // file wins, and the leftover is gone once the prefs have been read.
        File.WriteAllText(scope.PrefsPath + ".tmp", "{\"version\":1,\"val");
        scope.Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.False(File.Exists(scope.PrefsPath + ".tmp"));
    }

    /// <summary>
    /// Each row is a file that cannot be used as a whole. The newer version row is well-formed
    /// JSON, but it is refused because of its version number, and the truncated row must not yield
    /// a partly read "a".
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not json", Encoding.UTF8.GetBytes("{not json") },
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":[{\"key\":\"a\",\"type\":\"int\",\"va") },
        { "array root", Encoding.UTF8.GetBytes("[1,2]") },
        { "newer version", Encoding.UTF8.GetBytes("{\"version\":99,\"values\":[]}") },
        { "invalid utf-8", new byte[] { 0x7B, 0xFF, 0xFE, 0x7D } },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_set_aside_reported_and_replaced_by_a_good_one(string name, byte[] bytes)
    {
        // The folder is created here because nothing has been saved yet that would have made it.
        Directory.CreateDirectory(scope.DataDir);
        File.WriteAllBytes(scope.PrefsPath, bytes);

        Assert.False(PlayerPrefs.HasKey("a"), name);

        // The bad file keeps its exact bytes under a name with a varying ending, hence the
        // wildcard.
        string aside = Assert.Single(Directory.GetFiles(scope.DataDir, PlayerPrefs.FileName + ".corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(scope.Warnings, w => w.Message.StartsWith("PREFS:", StringComparison.Ordinal) && w.Message.Contains("moved aside", StringComparison.Ordinal));

        PlayerPrefs.SetInt("a", 3);
        Assert.True(PlayerPrefs.Save());
        scope.Restart();
        Assert.Equal(3, PlayerPrefs.GetInt("a"));
        // Still one copy after the restart: the new file loaded cleanly and nothing more was set
        // aside.
        Assert.Single(Directory.GetFiles(scope.DataDir, PlayerPrefs.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        Directory.CreateDirectory(scope.DataDir);
        byte[] body = Encoding.UTF8.GetBytes("{\"version\":1,\"values\":[{\"key\":\"money\",\"type\":\"int\",\"value\":250}]}");
        // The three bytes are the UTF-8 byte order mark, which some editors add. A strict JSON
        // reader rejects them, so they must be skipped before parsing.
        File.WriteAllBytes(scope.PrefsPath, [0xEF, 0xBB, 0xBF, .. body]);

        Assert.Equal(250, PlayerPrefs.GetInt("money"));
        Assert.Empty(Directory.GetFiles(scope.DataDir, PlayerPrefs.FileName + ".corrupt-*"));
        Assert.Empty(scope.Warnings);
    }

    /// <summary>
    /// The last column is the text the warning must contain: the key when there is one, otherwise
    /// the position counted from zero. The bad entry sits second of three, hence "entry 1". The
    /// value 4294967296 is 2^32, which would wrap to 0 if cut down to an int.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { "wrong value type", "{\"key\":\"money\",\"type\":\"int\",\"value\":\"lots\"}", "money" },
        { "int out of range", "{\"key\":\"money\",\"type\":\"int\",\"value\":4294967296}", "money" },
        { "unknown type", "{\"key\":\"money\",\"type\":\"decimal\",\"value\":1}", "money" },
        { "no key", "{\"type\":\"int\",\"value\":1}", "entry 1" },
        { "not an object", "42", "entry 1" },
        { "key twice", "{\"key\":\"level\",\"type\":\"int\",\"value\":9}", "level" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_dropped_with_one_line_and_the_good_ones_are_kept(string name, string badEntry, string named)
    {
        Directory.CreateDirectory(scope.DataDir);
        string text = "{\"version\":1,\"values\":[{\"key\":\"level\",\"type\":\"int\",\"value\":7}," + badEntry
            + ",{\"key\":\"name\",\"type\":\"string\",\"value\":\"Кузнец\"}]}";
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(scope.PrefsPath, bytes);

        // In the row with the key twice, the first entry (7) wins over the later 9.
        Assert.Equal(7, PlayerPrefs.GetInt("level"));
        Assert.Equal("Кузнец", PlayerPrefs.GetString("name"));
        Assert.False(PlayerPrefs.HasKey("money"), name);
        LogEntry line = Assert.Single(scope.Warnings);
        Assert.Contains(named, line.Message, StringComparison.Ordinal);
        // The whole file is copied aside even though its good entries are kept, so the dropped one
        // can still be recovered by hand.
        string aside = Assert.Single(Directory.GetFiles(scope.DataDir, PlayerPrefs.FileName + ".corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));

        // The next save drops the entry for good, so later runs start clean.
        Assert.True(PlayerPrefs.Save());
        scope.Restart();
        Assert.Equal(7, PlayerPrefs.GetInt("level"));
        // The list still holds the line from the first load, so the second load added none.
        Assert.Single(scope.Warnings);
    }

    [Fact]
    public void A_key_read_under_another_type_warns_once()
    {
        PlayerPrefs.SetString("money", "100");

        Assert.Equal(-1, PlayerPrefs.GetInt("money", -1));
        // The warning is given once per key, not once per call or per requested type. A key that
        // is absent gives its default without any warning.
        Assert.Equal(-1, PlayerPrefs.GetInt("money", -1));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("money", 0.5f));
        Assert.Equal(0, PlayerPrefs.GetInt("absent"));

        LogEntry line = Assert.Single(scope.Warnings);
        Assert.Contains("\"money\"", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Writes_from_many_threads_are_all_kept()
    {
        // Each t writes its own keys, so no value depends on which write came last. Saves at i =
        // 0, 100, 200, 300 and 400 run while other workers may be writing, which would expose a
        // value lost between taking the snapshot and clearing the unsaved mark.
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 500; i++)
            {
                PlayerPrefs.SetInt($"t{t}.{i}", i);
                if (i % 100 == 0)
                {
                    PlayerPrefs.Save();
                }
            }
        });
        PlayerPrefs.Save();
        scope.Restart();

        for (int t = 0; t < 8; t++)
        {
            // 499 is the last write, covered only by saves after the loop of its worker, and 250
            // falls between two saves.
            Assert.Equal(499, PlayerPrefs.GetInt($"t{t}.499", -1));
            Assert.Equal(250, PlayerPrefs.GetInt($"t{t}.250", -1));
        }
    }
}
