/*
 * Checks how a sound model loads, caches and releases an addressable clip, first by itself and
 * then through the sound manager. Loads finish while the host runs frames, so Await steps the host
 * until the task is done instead of blocking on it.
 */
using Anvilory.Framework.Sound.Addressables;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Sound.Addressables;

public sealed class SoundAddressableModelTests
{
    private static AudioClip? Await(HeadlessHost host, Task<AudioClip?> task)
    {
        // Reading Result before completion would block the thread that has to step the host.
        Assert.True(host.RunUntil(() => task.IsCompleted, 10));
        return task.Result;
    }

    [Fact]
    public void GetClipLoadsOnceCachesAndLoadsAgainAfterRelease()
    {
        using var host = HeadlessHost.Start();
        var reference = new AddressableAssetReference("Sounds/click");
        var model = new SoundAddressableModel(reference);

        AudioClip? first = Await(host, model.GetClip());
        Task<AudioClip?> cached = model.GetClip();
        // A cached clip comes back in a task that is already complete, without running a frame.
        Assert.True(cached.IsCompletedSuccessfully);
        Assert.Same(first, cached.Result);
        Assert.Equal("click", first!.Name);

        model.UnloadAddressable();
        Assert.False(reference.IsValid());
        Task<AudioClip?> again = model.GetClip();
        // Unloading made the reference invalid and dropped the cached clip, so this request starts
        // a new load and is still pending.
        Assert.False(again.IsCompleted);
        Assert.NotNull(Await(host, again));
    }

    [Fact]
    public void AReferenceToSomethingElseLogsAnErrorAndGivesNoClip()
    {
        using var host = HeadlessHost.Start();
        using var capture = new LogCapture();
        var model = new SoundAddressableModel(new AddressableAssetReference("InitializationQueueConfiguration"));

        Assert.Null(Await(host, model.GetClip()));
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("incorrect type", StringComparison.Ordinal));
        // A failed load does not break the model: asking again completes with null once more.
        Assert.Null(Await(host, model.GetClip()));
    }

    [Fact]
    public void AnAddressableSoundStartsWhenLoadedAndIsReleasedWhenRetiredUnlessManual()
    {
        using var sound = new SoundTestHost();
        var released = new SoundAddressableModel(new AddressableAssetReference("Sounds/click"));
        // The two models differ in this flag, which decides whether retiring the sound also
        // releases the asset.
        var kept = new SoundAddressableModel(new AddressableAssetReference("Sounds/coin"), onlyManualUnload: true);
        var releasedConfig = new SoundConfig(null, released, isAddressableAsset: true);
        var keptConfig = new SoundConfig(null, kept, isAddressableAsset: true);

        IAudioSourceWrapper first = sound.Manager.Play(releasedConfig, Vector3.Zero, null)!;
        IAudioSourceWrapper second = sound.Manager.Play(keptConfig, Vector3.Zero, null)!;
        // Play returns a handle at once, before the clip is there, and playback begins when the
        // load ends.
        Assert.False(first.IsPlaying);
        Assert.True(sound.Host.RunUntil(() => first.IsPlaying && second.IsPlaying, 10));

        sound.Manager.StopAll();
        // StopAll only queues the sounds; the retirement that releases the asset happens in the
        // next frame.
        sound.Host.Step();

        Assert.False(released.AssetReference!.IsValid());
        Assert.True(kept.AssetReference!.IsValid());
    }
}
