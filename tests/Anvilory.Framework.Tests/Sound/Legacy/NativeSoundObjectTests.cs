/*
 * Checks sounds that are played by the native plugin instead of an audio source, by reading the
 * calls that QoSoundsNativePlugin records. A NativeSoundObject gets its variant, position and
 * settings, and Play sends them out under a unique id. Later changes, pauses and stops use the
 * same id, and a stop report from the plugin finds its way back through the object registered for
 * it. The recorded calls and ids are static, so each test works inside a fresh LegacySoundFixture.
 */
using Anvilory.Framework.Foundation.Util.Assets;
using Anvilory.Framework.Sound.Legacy;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Platform.Sound;

namespace Anvilory.Framework.Tests.Sound.Legacy;

public sealed class NativeSoundObjectTests
{
    /// <summary>
    /// The GUID becomes the first part of the unique id, as in "f00d__1", so all sounds made from
    /// this helper differ only in their counter.
    /// </summary>
    private static SoundSubItem NativeVariant() =>
        new() { clipref = new AssetLink("Assets/StreamingAssets/Sounds/engine.wav") { assetGUID = "f00d" } };

    /// <summary>
    /// The variant is set before Play, which needs its link. Three frames then pass, so the start
    /// and its first updates are already recorded when a test begins counting.
    /// </summary>
    private static NativeSoundObject Started(LegacySoundFixture sound, SoundSubItem variant, Vector3 position)
    {
        var go = new GameObject("native");
        go.Transform.Position = position;
        NativeSoundObject so = go.AddComponent<NativeSoundObject>();
        so.SubItem = variant;
        so.Play(0f, 0f);
        sound.Host.RunFrames(3);
        return so;
    }

    private static NativeSoundCall[] CallsOf(string method, string uid) =>
        QoSoundsNativePlugin.Calls.Where(c => c.Method == method && c.Uid == uid).ToArray();

    [Fact]
    public void PlaysUnderIdsCountedAcrossAllNativeSoundsWithItsVolumeLoopAndPosition()
    {
        using var sound = new LegacySoundFixture();
        SoundSubItem variant = NativeVariant();
        NativeSoundObject first = Started(sound, variant, new Vector3(1f, 2f, 3f));
        // Built by hand, because volume, loop and the Z override have to be set before Play for
        // the first call to carry them.
        var secondObject = new GameObject("native 2");
        NativeSoundObject second = secondObject.AddComponent<NativeSoundObject>();
        second.SubItem = variant;
        second.Volume = 0.5f;
        second.Loop = true;
        second.OverrideZAxis = true;
        second.ZAxisPosition = -7f;
        second.Play(0f, 0f);
        sound.Host.Step();

        Assert.Equal("f00d__1", first.UniqueID);
        Assert.Equal("f00d__2", second.UniqueID);
        NativeSoundCall play = Assert.Single(CallsOf("PlaySound", "f00d__2"));
        Assert.Equal(variant.clipref!.StreamingAssetPath, play.FilePath);
        Assert.Equal(0.5f, play.Volume);
        Assert.True(play.Looped);
        // The object stands at the origin, so only Z differs: the override replaces that axis and
        // leaves X and Y alone.
        Assert.Equal(new Vector3(0f, 0f, -7f), play.Position);
        Assert.Equal(["f00d__1", "f00d__2"], QoSoundsNativePlugin.PlayingIds.Order());
    }

    [Fact]
    public void UpdatesAreSentOnlyWhenTheSoundMovesOrAParameterChanges()
    {
        using var sound = new LegacySoundFixture();
        NativeSoundObject so = Started(sound, NativeVariant(), new Vector3(1f, 2f, 3f));
        // Updates sent while the sound settled are counted here and cut off below, so the test
        // does not depend on how many there were.
        int settled = CallsOf("UpdateSound", so.UniqueID).Length;

        sound.Host.RunFrames(5);
        Assert.Equal(settled, CallsOf("UpdateSound", so.UniqueID).Length);

        so.Transform.Position = new Vector3(5f, 2f, 3f);
        // The frame between the two changes makes them leave as separate updates, position first
        // and volume second.
        sound.Host.Step();
        so.Volume = 0.25f;
        sound.Host.RunFrames(3);

        NativeSoundCall[] updates = CallsOf("UpdateSound", so.UniqueID)[settled..];
        Assert.Equal(2, updates.Length);
        Assert.Equal(new Vector3(5f, 2f, 3f), updates[0].Position);
        Assert.Equal(0.25f, updates[1].Volume);
    }

    [Fact]
    public void AStopReportEndsTheSoundAndAStopReachesThePlugin()
    {
        using var sound = new LegacySoundFixture();
        NativeSoundObject reported = Started(sound, NativeVariant(), Vector3.Zero);
        int callbacks = 0;
        reported.Callback = () => callbacks++;

        QoSoundsNativePlugin.ReportStopped(reported.UniqueID);
        // The report takes effect at once: the sound has ended and its callback has run before any
        // frame is stepped. The object itself is gone only after the next one.
        Assert.False(reported.IsPlaying);
        Assert.Equal(1, callbacks);
        sound.Host.Step();
        Assert.False(reported.IsAlive());

        NativeSoundObject stopped = Started(sound, NativeVariant(), Vector3.Zero);
        stopped.Pause();
        Assert.Single(CallsOf("PauseSound", stopped.UniqueID), c => c.Pause);
        stopped.Stop(0f);
        Assert.Single(CallsOf("StopSound", stopped.UniqueID));
        Assert.DoesNotContain(stopped.UniqueID, QoSoundsNativePlugin.PlayingIds);
    }

    [Fact]
    public void ASecondRegistrationOfAnIdIsLoggedAndTheFirstKept()
    {
        using var sound = new LegacySoundFixture();
        NativeSoundObject first = Started(sound, NativeVariant(), Vector3.Zero);
        NativeSoundObject other = new GameObject("other").AddComponent<NativeSoundObject>();
        using var log = new LogCapture();

        // The id already belongs to first, so this registration is refused. The report that
        // follows must therefore end first and leave other alone.
        NativeSoundObject.Register(other, first.UniqueID);
        QoSoundsNativePlugin.ReportStopped(first.UniqueID);

        Assert.Single(log.Messages(LogLevel.Error), m => m.StartsWith("register Native Sound Object twice : ", StringComparison.Ordinal));
        Assert.False(first.IsPlaying);
        // Play was not called on other, yet it counts as playing. The assertion only shows that
        // the report did not reach it.
        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void TheBridgeStartsThePluginOnceAndRaisesItsReports()
    {
        using var sound = new LegacySoundFixture();
        var errors = new List<string>();
        QoSoundManager.OnErrorSound += errors.Add;
        try
        {
            QoSoundManager.PlaySound("Sounds/boom.wav");
            QoSoundManager.StopSound("Sounds/boom.wav");
            QoSoundsNativePlugin.ReportError("decoder failed");

            // Calls are compared in order: Init has to come before the first sound and appear
            // once, which also puts the play at index 1.
            Assert.Equal(["Init", "PlaySound", "StopSound"], QoSoundsNativePlugin.Calls.Select(c => c.Method));
            NativeSoundCall play = QoSoundsNativePlugin.Calls[1];
            Assert.Equal(("Sounds/boom.wav", false, Vector3.Zero), (play.FilePath, play.Looped, play.Position));
            Assert.Equal(["decoder failed"], errors);
        }
        finally
        {
            // The event is static, so the handler would outlive the test if left attached.
            // Removing errors.Add works because two delegates with the same target and method are
            // equal.
            QoSoundManager.OnErrorSound -= errors.Add;
        }
    }
}
