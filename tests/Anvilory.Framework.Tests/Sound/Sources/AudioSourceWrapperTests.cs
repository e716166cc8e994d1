/*
 * Tests the pooled audio source wrapper and the pool that hands it out, using a started manager. A
 * wrapper keeps the reasons for which it is muted or paused and reports when its sound is done;
 * the manager then retires it at a pass, and the pool may give the same wrapper to the next sound.
 * Much of what is checked is therefore state that must survive frames, or must not survive reuse.
 */
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Tests.Sound.Sources;

public sealed class AudioSourceWrapperTests
{
    [Fact]
    public void PoolStartsWithInactiveSourcesReusesTheFirstFreeAndGrowsWhenAllAreTaken()
    {
        using var sound = new SoundTestHost();
        AudioSourcePool pool = sound.Manager.Pool;

        // Ten is the manager's default sound limit, which SoundTestHost passes on.
        Assert.Equal(10, pool.Sources.Count);
        Assert.All(pool.Sources, s => Assert.False(s.IsObjectActive));
        Assert.All(pool.Sources, s => Assert.Same(sound.Manager.TargetObject.Transform, ((AudioSourceWrapper)s).Transform.Parent));

        // Eleven requests against ten sources: the last finds none free, so the pool adds one and
        // does not take back a source in use.
        List<IAudioSourceWrapper> taken = Enumerable.Range(0, 11).Select(_ => pool.GetAudioSource()).ToList();
        Assert.Equal(11, pool.Sources.Count);

        pool.DisposeSource(taken[3]);
        pool.DisposeSource(taken[7]);
        Assert.Same(taken[3], pool.GetAudioSource());
        Assert.Equal(11, pool.Sources.Count);
    }

    [Fact]
    public void MuteAndPauseHoldUntilTheirLastReasonIsWithdrawn()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper handle = sound.Manager.Play(SoundTestHost.Clip(1f), Vector3.Zero, null)!;

        handle.Mute("ad");
        handle.Mute("ad");
        // Reasons are kept as a set and not counted, so one withdrawal undoes both mutes for "ad".
        handle.Unmute("ad");
        Assert.False(handle.IsMuted);

        handle.Mute("ad");
        handle.Mute("menu");
        handle.Unmute("menu");
        Assert.True(handle.IsMuted);
        handle.Unmute(string.Empty);
        Assert.True(handle.IsMuted);
        handle.Unmute("ad");
        Assert.False(handle.IsMuted);

        handle.IsMuted = true;
        // A mute set through the property has no named reason, and withdrawing null lifts it.
        handle.Unmute(null);
        Assert.False(handle.IsMuted);

        handle.Pause("a");
        handle.Unpause("b");
        // "b" was never given as a reason, so withdrawing it leaves the pause for "a" in force.
        Assert.False(handle.IsPlaying);
        handle.Unpause("a");
        Assert.True(handle.IsPlaying);
    }

    [Fact]
    public void PausedBeforeItsFirstFrameFinishesAfterResuming()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper? finished = null;
        IAudioSourceWrapper handle = sound.Manager.Play(SoundTestHost.Clip(0.1f), Vector3.Zero, h => finished = h)!;
        // Paused before any frame has run. A source that is silent because of a pause must not be
        // mistaken for one that has finished, so the callback may come only after the sound
        // resumes.
        handle.Pause("menu");

        sound.Host.RunFrames(30);
        Assert.Null(finished);
        Assert.False(handle.IsDone);

        handle.Unpause("menu");
        Assert.True(sound.Host.RunUntil(() => finished != null, 60));
        Assert.Same(handle, finished);
    }

    [Fact]
    public void ASourceWithoutClipStaysInPlayAndIsNeverDone()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper handle = sound.Manager.Play(SoundTestHost.Config(null), Vector3.Zero, null)!;

        sound.Host.RunFrames(20);

        Assert.Contains(handle, sound.Manager.ActiveSounds);
        // With no clip there is nothing that could end, so the sound stays active until something
        // stops it.
        Assert.False(handle.IsDone);
    }

    [Fact]
    public void TextFormNamesTheClipAndFlags()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper handle = sound.Manager.Play(SoundTestHost.Config(SoundTestHost.Clip(1f, "tone"), c => c.Loop = true), Vector3.Zero, null)!;

        Assert.Equal("[AudioSourceWrapper] clip = tone; isPlaying = True; loop = True", handle.ToString());
        // Only one source of the pool has been handed out, so this one is still unused and shows
        // the empty form.
        Assert.Equal("[AudioSourceWrapper] clip = null; isPlaying = False; loop = False", sound.Manager.Pool.Sources[5].ToString());
    }

    [Fact]
    public void ARetiredSourceIsReusedWithoutTheReasonsOfItsLastSound()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper first = sound.Manager.Play(SoundTestHost.Clip(1f), Vector3.Zero, null)!;
        // The reason is deliberately never withdrawn: retiring the source has to clear it, or the
        // next sound would start muted.
        first.Mute("ad");
        sound.Manager.Stop(first);
        // The stopped source goes back to the pool at this step; without it the next play would be
        // given a different one.
        sound.Host.Step();

        IAudioSourceWrapper second = sound.Manager.Play(SoundTestHost.Clip(1f), Vector3.Zero, null)!;

        Assert.Same(first, second);
        Assert.False(second.IsMuted);
        Assert.Null(second.FinishPlayCallback);
    }
}
