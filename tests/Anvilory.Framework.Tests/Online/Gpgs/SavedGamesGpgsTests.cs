/*
 * Tests saved-game progress that is held as key-value pairs and exchanged as JSON with a fake Play
 * Games plugin. Saves and loads go to the plugin only when the player is signed in, and their
 * results come back through two events, which the constructor records in lists. The replies pass
 * through the Java thread and the host loop, so tests call Step before they look at those lists.
 * The last test covers how the manager picks its wrappers by target store.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Gpgs;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Jni;
using Anvilory.Platform.PlayGames;

namespace Anvilory.Framework.Tests.Online.Gpgs;

public sealed class SavedGamesGpgsTests : IDisposable
{
    private readonly BridgeTestHost bridge = new();
    private readonly SocialGpgs social;
    private readonly SavedGamesGpgs saved;
    private readonly List<bool> loads = [];
    private readonly List<bool> saves = [];

    public SavedGamesGpgsTests()
    {
        social = new SocialGpgs(new LocalUserGpgs(), null);
        saved = new SavedGamesGpgs(social);
        saved.OnProgressLoad += loads.Add;
        saved.OnProgressSaved += saves.Add;
    }

    public void Dispose() => bridge.Dispose();

    private static int Calls(string method) => JavaRuntime.CallsOf(PlayGamesPlugin.SavedGamesClassName, method).Count;

    [Fact]
    public void ValuesAreKeptButNothingIsSentWhileNotAuthenticated()
    {
        // The immediate save is skipped without an error: the value stays readable, but no plugin
        // call is counted.
        saved.SetInt("level", 7, shouldSaveImmediately: true);
        saved.LoadGameProgress();
        saved.DeleteGameProgress();

        Assert.False(saved.IsAuthenticated);
        Assert.Equal(7, saved.GetInt("level", 0));
        Assert.True(saved.HasKey("level"));
        Assert.Equal(0, Calls(SavedGamesGpgs.MethodSaveGameProgress) + Calls(SavedGamesGpgs.MethodLoadGameProgress) + Calls(SavedGamesGpgs.MethodDeleteGameProgress));
    }

    [Fact]
    public void InitializingSignsInFirstAndThenRoundTripsTheProgressThroughTheCloud()
    {
        PlayGamesPlugin.GrantPermission((int)GooglePermission.DriveAppFolder);
        PlayGamesPlugin.GrantPermission((int)GooglePermission.GamesLite);

        saved.Initialize();
        BridgeTestHost.WaitForJavaThread();
        // Initializing without a signed-in player triggers the sign-in by itself. The plugin's
        // init count reaches 2 on this path, while the callbacks are set once, and a further
        // Initialize adds nothing.
        Assert.Equal(2, PlayGamesPlugin.SavedGamesInitCount);
        Assert.Equal(1, Calls(SavedGamesGpgs.MethodSetCallbacks));
        Assert.Contains("Try authenticate for initialize SavedGamesGpgs", bridge.Log.Messages(LogLevel.Info));
        Assert.True(saved.IsAuthenticated);
        saved.Initialize();
        Assert.Equal(2, PlayGamesPlugin.SavedGamesInitCount);

        var when = new DateTime(2025, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // The first four values are only held locally. The last one passes true and sends all of
        // them in one save, which is why saves gets a single entry.
        saved.SetBool("sound", true, false);
        saved.SetFloat("volume", 0.5f, false);
        saved.SetDateTime("last", when, false);
        saved.SetString("name", "Smith", false);
        saved.SetInt("level", 12, true);
        Step();
        Assert.Equal([true], saves);
        Assert.Contains("Gpgs: game progress saved True", bridge.Log.Messages(LogLevel.Info));
        // Only the start of the JSON is compared, which leaves the date's text form open; sound
        // and volume appear in the order in which they were set.
        Assert.StartsWith("{\"sound\":true,\"volume\":0.5,", PlayGamesPlugin.CloudSaveJson, StringComparison.Ordinal);

        // DeleteAll empties the cloud copy as well, visible at once without a Step. The JSON is
        // then written back by hand, so that the load has something to find.
        saved.DeleteAll();
        Assert.Equal("{}", PlayGamesPlugin.CloudSaveJson);
        PlayGamesPlugin.CloudSaveJson = "{\"sound\":true,\"volume\":0.5,\"last\":\"2025-02-03T04:05:06Z\",\"name\":\"Smith\",\"level\":12}";
        saved.LoadGameProgress();
        Step();

        Assert.Equal([true], loads);
        Assert.True(saved.IsLoaded);
        // Numbers convert between numeric types, so level reads as 12 and as 12f. Text and numbers
        // don't convert: name read as an int and level read as a string return the default passed
        // in, just like a missing key.
        Assert.Equal(12, saved.GetInt("level", 0));
        Assert.Equal(12f, saved.GetFloat("level", 0f));
        Assert.Equal(0.5, saved.GetDouble("volume", 0));
        Assert.True(saved.GetBool("sound", false));
        // DateTime equality ignores the kind, so the value is brought to UTC before it is
        // compared.
        Assert.Equal(when, saved.GetDateTime("last", default).ToUniversalTime());
        Assert.Equal("Smith", saved.GetString("name", string.Empty));
        Assert.Equal(-1, saved.GetInt("name", -1));
        Assert.Equal("none", saved.GetString("level", "none"));
        Assert.Equal(-1, saved.GetInt("missing", -1));
    }

    [Fact]
    public void FailedSaveReloadsTheCloudProgressAndUnreadableProgressLoadsNothing()
    {
        PlayGamesPlugin.GrantPermission((int)GooglePermission.DriveAppFolder);
        PlayGamesPlugin.GrantPermission((int)GooglePermission.GamesLite);
        PlayGamesPlugin.IsSignedIn = true;
        saved.Initialize();
        // Two failures are chained: the save fails, which triggers a load, and that load meets
        // text it can't parse. One SetInt therefore adds false to both lists.
        PlayGamesPlugin.CloudSaveJson = "not json";
        PlayGamesPlugin.SaveSucceeds = false;

        saved.SetInt("level", 3, true);
        Step();

        Assert.Equal([false], saves);
        Assert.Equal(1, Calls(SavedGamesGpgs.MethodLoadGameProgress));
        Assert.Equal([false], loads);
        Assert.False(saved.IsLoaded);
        // The level set just before is gone: the reload drops the local progress even though it
        // can't read the cloud copy.
        Assert.False(saved.HasKey("level"));

        // This is valid JSON but holds no object, and it counts as a failed load all the same.
        PlayGamesPlugin.CloudSaveJson = "null";
        saved.LoadGameProgress();
        Step();
        Assert.Equal([false, false], loads);
    }

    [Fact]
    public void OtherStoresGetInertWrappers()
    {
        GpgsManager manager = GpgsManager.CreateFor(AndroidTarget.Amazon);
        Assert.Same(manager, GpgsManager.Instance);

        ISavedGamesGpgs dummy = GpgsManager.SavedGamesGpgs;
        dummy.SetInt("level", 5, true);
        // The inert wrapper drops the 5 and returns 0, not the default of 9 that was passed in.
        Assert.Equal(0, dummy.GetInt("level", 9));
        Assert.False(dummy.HasKey("level"));
        Assert.False(dummy.IsAuthenticated);

        IGpgsSocialPlatform inert = GpgsManager.SocialGpgs;
        var results = new List<bool>();
        inert.ReportScore(1, "b", results.Add);
        inert.localUser.Authenticate(results.Add);
        inert.RequestPermission(GooglePermission.Profile, results.Add);
        // Inert calls still run their callbacks, with false and before returning, so a caller that
        // waits for an answer gets one.
        Assert.Equal([false, false, false], results);
        Assert.Null(inert.CreateLeaderboard());
        Assert.Equal(string.Empty, inert.GetServerAuthCode());
        inert.Activate();
        Assert.Empty(JavaRuntime.Calls);

        // Another CreateFor call replaces the static wrappers, which are the real ones from here
        // on.
        GpgsManager.CreateFor(AndroidTarget.GooglePlay);
        Assert.IsType<SocialGpgs>(GpgsManager.SocialGpgs);
        Assert.IsType<SavedGamesGpgs>(GpgsManager.SavedGamesGpgs);
        Assert.False(GpgsManager.IsGpgsAvailable);
    }

    /// <summary>
    /// Alternates between draining the Java thread and stepping the host, because a step can lead
    /// to new Java work, such as the reload after a failed save. One round would miss the reply to
    /// that work.
    /// </summary>
    private void Step()
    {
        for (int i = 0; i < 4; i++)
        {
            BridgeTestHost.WaitForJavaThread();
            bridge.Host.Step();
        }
    }
}
