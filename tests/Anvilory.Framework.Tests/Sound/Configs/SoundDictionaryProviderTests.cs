/*
 * Covers how sound configs are stored under keys, looked up and given limits. The provider writes
 * to two dictionaries that the test owns, so its effects can be read directly: one holds the main
 * sounds, the other the largest number of simultaneous sounds per key. Further sets can be added
 * and removed as holders, which lookup searches after the main dictionary in the order they were
 * added. Limits are registered when a sound or set is added, and they outlive both replacement and
 * removal.
 */
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Sound.Configs;

public sealed class SoundDictionaryProviderTests
{
    private readonly Dictionary<string, ISoundConfig?> main = [];
    /// <summary>
    /// Gets an entry only for a positive limit, so a missing key means that no limit was
    /// registered.
    /// </summary>
    private readonly Dictionary<string, int> limits = [];
    private readonly SoundDictionaryProvider provider;

    public SoundDictionaryProviderTests()
    {
        provider = new SoundDictionaryProvider(main, limits);
    }

    private static InterchangeableSoundConfigsHolder Holder(string name, params (string Key, SoundConfig Config)[] entries)
    {
        var dictionary = new SoundDictionary();
        // Keys and configs are stored as two parallel lists, matched by position.
        dictionary.SetStoredLists(entries.Select(e => e.Key), entries.Select(e => e.Config));
        return new InterchangeableSoundConfigsHolder(name, dictionary);
    }

    /// <summary>
    /// No limiter is stored as -1 and an explicit zero as 0, and neither is registered. A limiter
    /// of 3 is stored and registered as 3.
    /// </summary>
    [Theory]
    [InlineData(null, -1, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, false)]
    public void AddingAClipMakesAPlainConfigAndRegistersOnlyPositiveLimits(int? limiter, int storedLimit, bool registered)
    {
        using var host = HeadlessHost.Start();
        AudioClip clip = SoundTestHost.Clip();

        provider.AddSound("hit", clip, limiter, replaceIfExists: false);

        var config = Assert.IsType<SoundConfig>(main["hit"]);
        Assert.Null(config.Template);
        Assert.Equal(storedLimit, config.SoundLimit);
        // The limit counts as the config's own even when no limiter was given.
        Assert.Equal(SoundConfigPropertyFlags.SoundLimit, config.Mask);
        Assert.Same(clip, config.GetClip().Result);
        Assert.Equal(registered, limits.ContainsKey("hit"));
    }

    [Fact]
    public void ExistingKeyIsKeptUnlessReplacedAndOverwritingNeverDropsALimit()
    {
        using var host = HeadlessHost.Start();
        SoundConfig first = SoundTestHost.Config(SoundTestHost.Clip(), c => c.SoundLimit = 2);
        provider.AddSound("hit", first, false);

        // The key is taken and replacing is off, so the new config is ignored together with its
        // limit of 5.
        provider.AddSound("hit", SoundTestHost.Config(null, c => c.SoundLimit = 5), false);
        Assert.Same(first, main["hit"]);
        Assert.Equal(2, limits["hit"]);

        // This config sets no limit. Replacing the sound changes the main entry but leaves the
        // earlier limit of 2 in force.
        SoundConfig second = SoundTestHost.Config(null);
        provider.AddSound("hit", second, true);
        Assert.Same(second, main["hit"]);
        Assert.Equal(2, limits["hit"]);
    }

    [Fact]
    public void LookupPrefersTheMainDictionaryThenEarlierAddedSets()
    {
        using var host = HeadlessHost.Start();
        SoundConfig own = SoundTestHost.Config(null);
        SoundConfig fromFirst = SoundTestHost.Config(null);
        SoundConfig fromSecond = SoundTestHost.Config(null, c => c.SoundLimit = 4);
        provider.AddSound("shared", own, false);
        // "shared" also exists in the main dictionary, which wins, while "only-added" is in both
        // sets, where the one added first wins.
        provider.AddDictionary(Holder("first", ("shared", SoundTestHost.Config(null)), ("only-added", fromFirst)));
        provider.AddDictionary(Holder("second", ("only-added", fromSecond)));

        Assert.Same(own, provider.GetSoundConfig("shared"));
        Assert.True(provider.TryGetSoundConfig("only-added", out ISoundConfig? found));
        Assert.Same(fromFirst, found);
        // ContainsSound looks at the main dictionary alone, so it can be false for a key that
        // TryGetSoundConfig finds.
        Assert.False(provider.ContainsSound("only-added"));
        Assert.False(provider.TryGetSoundConfig("missing", out ISoundConfig? none));
        Assert.Null(none);
        // The limit comes from the second set although lookup returns the config of the first,
        // since limits are registered for each added set.
        Assert.Equal(4, limits["only-added"]);
    }

    [Fact]
    public void AddingAndRemovingSetsWarnsOnMisuseAndKeepsLimits()
    {
        using var host = HeadlessHost.Start();
        using var capture = new LogCapture();
        InterchangeableSoundConfigsHolder holder = Holder("ui", ("tap", SoundTestHost.Config(null, c => c.SoundLimit = 1)));

        provider.AddDictionary(holder);
        // A repeated add is refused with a warning, so the first removal takes the set out
        // completely and the second one warns.
        provider.AddDictionary(holder);
        provider.AddDictionary(null);
        provider.AddDictionary(new InterchangeableSoundConfigsHolder("broken", null));
        provider.RemoveDictionary(holder);
        provider.RemoveDictionary(holder);

        Assert.Equal(
            ["SoundManager already contains dictionary ui", "ConfigsHolder is null", "Dictionary in broken is null", "SoundManager doesn't have dictionary ui"],
            capture.Messages(LogLevel.Warning));
        // Removal ends the lookup, but the limit registered for the key stays behind.
        Assert.Null(provider.GetSoundConfig("tap"));
        Assert.Equal(1, limits["tap"]);
    }

    [Fact]
    public void HoldersWarnOnRepeatedAndMissingKeys()
    {
        using var host = HeadlessHost.Start();
        using var capture = new LogCapture();
        var holder = new InterchangeableSoundConfigsHolder("set", new SoundDictionary());
        SoundConfig first = SoundTestHost.Config(null);

        holder.Add("a", first);
        // The first entry under a key is kept; a repeat only warns.
        holder.Add("a", SoundTestHost.Config(null));
        holder.Remove("b");

        Assert.Same(first, holder.PresetSoundConfigs!["a"]);
        Assert.Equal(["Config Holder already has an entry with key: a", "There is no entry with this key: b"], capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ShippedPresetsLoadWithTheirClipsAndLimits()
    {
        // The holder is a shared instance, so one left by an earlier test is dropped before the
        // presets are loaded by this host.
        SoundConfigsHolder.ResetInstance();
        using var host = HeadlessHost.Start();
        try
        {
            Assert.True(SoundConfigsHolder.DoesInstanceExist);
            SoundConfigsHolder holder = SoundConfigsHolder.Instance;

            Assert.True(holder.Size > 0);
            Assert.True(holder.IsEveryEntryValid());
            Assert.Equal("click", holder.PresetSoundConfigs["Click"].GetClip().Result!.Name);
            Assert.Equal(3, holder.PresetSoundConfigs["Click"].SoundLimit);

            // One entry with neither clip nor reference is enough to make the whole holder fail
            // the check.
            holder.Add("empty", SoundTestHost.Config(null));
            Assert.False(holder.IsEveryEntryValid());
        }
        finally
        {
            // The shared instance now contains the empty entry, and later tests must not see it.
            SoundConfigsHolder.ResetInstance();
        }
    }
}
