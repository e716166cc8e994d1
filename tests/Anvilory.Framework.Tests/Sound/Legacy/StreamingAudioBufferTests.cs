/*
 * Drives the buffer that loads clips from the streaming assets folder, both by direct LoadClip
 * calls and through streamed sounds played by the legacy manager. The fixture supplies the manager
 * that owns the buffer and writes the WAV files the tests ask for. A load answers through a
 * callback while frames are stepped in real time, so Load and PlayStreamed wait before they
 * return. The tests then read the buffer's cache, its list of pending loads and its megabyte
 * count, and check what happens to sounds whose clip is late, missing or unloaded.
 */
using Anvilory.Framework.Sound.Legacy;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Sound.Legacy;

public sealed class StreamingAudioBufferTests
{
    // Bytes that the buffer counts as this many megabytes.
    private static int Megabytes(float mb) => (int)MathF.Ceiling(mb / StreamingAudioBuffer.MB_MULTIPLIER);

    private static AudioClip? Load(LegacySoundFixture sound, string name, string path)
    {
        AudioClip? loaded = null;
        // A failed load answers with null, so the clip alone could not tell "still loading" from
        // "failed"; the flag marks that an answer came.
        bool done = false;
        sound.Manager.StreamingAudioBuffer.LoadClip(name, path, false, clip =>
        {
            loaded = clip;
            done = true;
        });
        Assert.True(sound.RunRealtimeUntil(() => done));
        return loaded;
    }

    private static StreamingSoundObject PlayStreamed(LegacySoundFixture sound, string id)
    {
        var so = (StreamingSoundObject)LegacySoundsManager.Play(id, Vector3.Zero)!;
        // Play returns before the clip is there. Waiting for the source to play means the clip has
        // been loaded and cached by the time the caller looks at the buffer.
        Assert.True(sound.RunRealtimeUntil(() => so.Source.IsPlaying));
        return so;
    }

    [Fact]
    public void LoadsFromTheStreamingAssetsCachesByNameAndCountsMegabytesItsOwnWay()
    {
        using var sound = new LegacySoundFixture();
        LegacySoundFixture.WriteWav("Sounds/a.wav", 1 << 20);
        StreamingAudioBuffer buffer = sound.Manager.StreamingAudioBuffer;

        AudioClip clip = Load(sound, "a", "Assets/StreamingAssets/Sounds/a.wav")!;

        Assert.Equal("a", clip.Name);
        // The buffer uses its own multiplier: a file written with 1 << 20 bytes counts as 1.017
        // and not as 1.
        Assert.Equal(1.017f, buffer.CachedClips["a"].MemorySize, 3);
        // A fresh entry carries the JustLoaded marker in place of a time; a real time is stamped
        // only when the clip is requested again.
        Assert.Equal(BufferItem.JustLoaded, buffer.CachedClips["a"].LastLoadTime);
        Assert.Equal(buffer.CachedClips["a"].MemorySize, buffer.CurrentBufferSize);
        Assert.Empty(buffer.LoadingClips);

        // From the cache at once, with its request time refreshed.
        AudioClip? again = null;
        // The callback runs inside the call, so no waiting is needed. The path plays no part,
        // because a cached clip is found by its name.
        buffer.LoadClip("a", "ignored", false, c => again = c);
        Assert.Same(clip, again);
        Assert.Equal(Time.RealtimeSinceStartup, buffer.CachedClips["a"].LastLoadTime);

        // A path without the folder marker is appended whole.
        Assert.NotNull(Load(sound, "a2", "/Sounds/a.wav"));
    }

    [Fact]
    public void AFileThatCannotBeLoadedAnswersNoneAndIsNotCached()
    {
        using var sound = new LegacySoundFixture();
        // Five arbitrary bytes make a file that exists but cannot be decoded, so the two loads
        // below fail in different ways.
        File.WriteAllBytes(Path.Combine(Application.StreamingAssetsPath, "junk.ogg"), [1, 2, 3, 4, 5]);
        using var log = new LogCapture();

        Assert.Null(Load(sound, "missing", "Assets/StreamingAssets/missing.ogg"));
        Assert.Null(Load(sound, "junk", "Assets/StreamingAssets/junk.ogg"));

        StreamingAudioBuffer buffer = sound.Manager.StreamingAudioBuffer;
        Assert.Empty(buffer.CachedClips);
        Assert.Empty(buffer.LoadingClips);
        // Each of the two failed loads leaves one warning.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.StartsWith("AUDIO: [", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The clips count 4, 4 and 3 MB. With "a" and "b" stopped, the arrival of "c" makes 11 MB and
    /// both idle clips go, leaving 3; unloading does not stop at 7. With "a" still playing only "b"
    /// can go, which leaves 4 + 3 = 7.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "b" }, new[] { "c" })]
    [InlineData(true, new[] { "b" }, new[] { "a", "c" })]
    public void PassingTheBoundUnloadsClipsNotInUseSpacedInTime(bool keepFirstPlaying, string[] unloaded, string[] kept)
    {
        using var sound = new LegacySoundFixture();
        var sizes = new Dictionary<string, float> { ["a"] = 4f, ["b"] = 4f, ["c"] = 3f };
        foreach ((string name, float mb) in sizes)
        {
            LegacySoundFixture.WriteWav(name + ".wav", Megabytes(mb));
            SoundItem item = LegacySoundFixture.Item(name, LegacySoundFixture.StreamedVariant(name + ".wav"));
            item.MinTimeBetweenPlays = 0f;
            sound.AddCategory(name, item);
        }

        StreamingAudioBuffer buffer = sound.Manager.StreamingAudioBuffer;
        StreamingSoundObject a = PlayStreamed(sound, "a");
        if (!keepFirstPlaying)
        {
            a.Stop(0f);
        }

        PlayStreamed(sound, "b").Stop(0f);
        // The clips are kept here because their cache entries disappear on unloading, and the test
        // still has to ask whether each was destroyed.
        Dictionary<string, AudioClip> clips = buffer.CachedClips.ToDictionary(p => p.Key, p => p.Value.Clip!);
        Assert.Equal(8f, buffer.CurrentBufferSize, 3);

        PlayStreamed(sound, "c");
        clips["c"] = buffer.CachedClips["c"].Clip!;

        Assert.Equal(kept, buffer.CachedClips.Keys.Order());
        Assert.Equal(kept.Sum(k => sizes[k]), buffer.CurrentBufferSize, 3);
        Assert.False(buffer.IsBufferUnloadingAssets);
        // The cache and the count already reflect the unloading, but the clips themselves are
        // destroyed one at a time. The first is gone after this step; a second one is still whole
        // then and goes within another 0.6 s.
        sound.Host.Step();
        Assert.True(clips[unloaded[0]].IsDestroyed);
        if (unloaded.Length > 1)
        {
            Assert.False(clips[unloaded[1]].IsDestroyed);
            sound.Host.RunSeconds(0.6f);
            Assert.True(clips[unloaded[1]].IsDestroyed);
        }

        Assert.All(kept, k => Assert.False(clips[k].IsDestroyed));
    }

    [Fact]
    public void EveryStreamedSoundWaitingForOneClipStartsWhenItArrives()
    {
        using var sound = new LegacySoundFixture();
        LegacySoundFixture.WriteWav("song.wav", 80_000);
        SoundItem song = LegacySoundFixture.Item("song", LegacySoundFixture.StreamedVariant("song.wav"));
        // The same item is played twice with no time between, which a minimum spacing could
        // refuse.
        song.MinTimeBetweenPlays = 0f;
        sound.AddCategory("Music", song);

        var first = (StreamingSoundObject)LegacySoundsManager.Play("song", Vector3.Zero)!;
        var second = (StreamingSoundObject)LegacySoundsManager.Play("song", Vector3.Zero)!;
        Assert.True(first.WaitForLoading);
        Assert.True(second.IsPaused);
        // Names are listed per sound and not per clip, and before anything has loaded, so the
        // shared name appears twice.
        Assert.Equal(["song", "song"], LegacySoundsManager.GetUsedAudioClipNames());

        Assert.True(sound.RunRealtimeUntil(() => first.Source.IsPlaying && second.Source.IsPlaying));
        Assert.Same(first.Source.Clip, second.Source.Clip);
    }

    [Fact]
    public void AStreamedSoundWithoutItsClipWarnsAndWaitsAndOneStoppedWhileLoadingNeverStarts()
    {
        using var sound = new LegacySoundFixture();
        LegacySoundFixture.WriteWav("late.wav", 80_000);
        sound.AddCategory("SFX", LegacySoundFixture.Item("lost", LegacySoundFixture.StreamedVariant("lost.wav")), LegacySoundFixture.Item("late", LegacySoundFixture.StreamedVariant("late.wav")));
        using var log = new LogCapture();

        var lost = (StreamingSoundObject)LegacySoundsManager.Play("lost", Vector3.Zero)!;
        var late = (StreamingSoundObject)LegacySoundsManager.Play("late", Vector3.Zero)!;
        // No frame has run since Play, so the stop arrives while the clip is still being loaded.
        late.Stop(0f);
        Assert.True(sound.RunRealtimeUntil(() => log.Messages(LogLevel.Warning).Contains("Loaded audio clip is null. Name : lost")));
        // Stopping the sound does not cancel the load: the clip still ends up in the cache.
        Assert.True(sound.RunRealtimeUntil(() => sound.Manager.StreamingAudioBuffer.CachedClips.ContainsKey("late")));
        // A few more frames give a stopped sound the chance to start by mistake once its clip has
        // arrived.
        sound.Host.RunFrames(5);

        // Without its clip the sound is not retired; it stays alive, paused and waiting.
        Assert.True(lost.IsAlive() && lost.IsPaused && lost.WaitForLoading);
        Assert.False(late.GameObject.ActiveSelf);
        Assert.False(late.Source.IsPlaying);
    }
}
