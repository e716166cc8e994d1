/*
 * Covers the rules that decide when a sound is muted, stopped or retired by the sound manager.
 * Muting combines the switches for effects and music, the global mute and named block reasons, and
 * a sound is heard only when none of them holds it back. Stopping works in two steps: a stop or an
 * exceeded limit puts the sound in a queue, and the pass in the next frame retires it, runs its
 * finish action and frees its source for reuse. Tests therefore step the host before they look at
 * the outcome of a stop.
 */
using Anvilory.Framework.Foundation.Contracts.Sound;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.Sound.Sources;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Sound.Conditions;

public sealed class SoundConditionTests
{
    private const string Ad = "AdvertisingManager";

    /// <summary>
    /// Starts one effect and one music sound, long enough at five seconds to outlast the checks.
    /// </summary>
    private static (IAudioSourceWrapper Effect, IAudioSourceWrapper Music) PlayBoth(SoundManager manager) =>
        (manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!,
         manager.Play(SoundTestHost.Config(SoundTestHost.Clip(5f), c => c.TypeOfSound = SoundType.Music), Vector3.Zero, null)!);

    [Fact]
    public void BlockEventMutesEverythingAndUnblockRestoresWhatIsSwitchedOn()
    {
        using var sound = new SoundTestHost();
        (IAudioSourceWrapper effect, IAudioSourceWrapper music) = PlayBoth(sound.Manager);

        EventDispatcher.Dispatch(new ChangeSoundStateEvent(true, Ad));
        // The same reason is given twice, yet one unblock below lifts it, so reasons are kept as a
        // set and are not counted.
        EventDispatcher.Dispatch(new ChangeSoundStateEvent(true, Ad));
        Assert.True(effect.IsMuted && music.IsMuted);
        Assert.False(sound.Manager.IsSoundEnabled);
        // A sound started during the block takes on the mute as well.
        Assert.True(sound.Manager.Play(SoundTestHost.Clip(), Vector3.Zero, null)!.IsMuted);

        EventDispatcher.Dispatch(new ChangeSoundStateEvent(false, Ad));
        Assert.False(effect.IsMuted || music.IsMuted);
        Assert.True(sound.Manager.IsMusicEnabled);
    }

    [Fact]
    public void WithSoundsOffTheBlockReasonStaysOnEffectsAfterUnblock()
    {
        using var sound = new SoundTestHost();
        (IAudioSourceWrapper effect, IAudioSourceWrapper music) = PlayBoth(sound.Manager);
        sound.Manager.IsSoundEnabled = false;

        sound.Manager.SetBlocked(true, Ad);
        // With sounds switched off, unblocking clears the reason from the music but leaves it on
        // the effect.
        sound.Manager.SetBlocked(false, Ad);
        Assert.True(effect.IsMuted);
        Assert.False(music.IsMuted);

        sound.Manager.IsSoundEnabled = true;
        // Switching sounds on removes only the mute that the switch itself had added, so the
        // effect is still held by the advertising reason.
        Assert.True(effect.IsMuted);
        Assert.Equal([Ad], ((AudioSourceWrapper)effect).MutedReasons);
    }

    [Fact]
    public void MusicSwitchTouchesOnlyMusicAndStaysOffWhileBlocked()
    {
        using var sound = new SoundTestHost();
        (IAudioSourceWrapper effect, IAudioSourceWrapper music) = PlayBoth(sound.Manager);

        sound.Manager.IsMusicEnabled = false;
        Assert.True(music.IsMuted);
        Assert.False(effect.IsMuted);

        sound.Manager.SetBlocked(true, Ad);
        // Switching music on during a block has no audible effect, and the property keeps reading
        // false while the block lasts.
        sound.Manager.IsMusicEnabled = true;
        Assert.True(music.IsMuted);
        Assert.False(sound.Manager.IsMusicEnabled);
    }

    [Fact]
    public void GlobalMuteThenUnmuteRestoresEachKindToItsSwitch()
    {
        using var sound = new SoundTestHost();
        (IAudioSourceWrapper effect, IAudioSourceWrapper music) = PlayBoth(sound.Manager);
        sound.Manager.IsMusicEnabled = false;

        // The global mute lies over the switches without changing them, so lifting it leaves the
        // music muted by its own switch, which was turned off before.
        sound.Manager.IsMutedGlobally = true;
        Assert.True(effect.IsMuted && music.IsMuted);

        sound.Manager.IsMutedGlobally = false;
        Assert.False(effect.IsMuted);
        Assert.True(music.IsMuted);

        sound.Manager.ToggleSoundAvailability(false);
        Assert.True(effect.IsMuted);
        Assert.False(sound.Manager.IsSoundEnabled);
    }

    [Fact]
    public void GlobalLimitQueuesTheNewestStoppableSoundWhichPlaysUntilThePass()
    {
        using var sound = new SoundTestHost();
        var retired = new List<IAudioSourceWrapper>();
        // Ten sounds fill the global limit exactly. They share one finish list, so the order of
        // retirement can be checked.
        List<IAudioSourceWrapper> ten = Enumerable.Range(0, 10).Select(_ => sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, retired.Add)!).ToList();

        // At ten active sounds the newest stoppable one, ten[9], is queued and the eleventh
        // starts. The twelfth then queues the eleventh in the same way.
        IAudioSourceWrapper eleventh = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, retired.Add)!;
        sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, retired.Add);
        // A queued sound goes on playing until the pass, so for the moment twelve sounds are
        // active.
        Assert.True(ten[9].IsPlaying);
        Assert.Equal(12, sound.Manager.ActiveSounds.Count);

        sound.Host.Step();
        // The pass retires in queue order and brings the count from twelve back to ten.
        Assert.Equal([ten[9], eleventh], retired);
        Assert.Equal(10, sound.Manager.ActiveSounds.Count);
    }

    [Fact]
    public void WhenNothingMayBeStoppedTheNewSoundPlaysPastTheLimit()
    {
        using var sound = new SoundTestHost();
        SoundConfig fixedSound = SoundTestHost.Config(SoundTestHost.Clip(5f), c => c.Mask = SoundConfigPropertyFlags.None);
        // The config has no template, so this value is its own and the limit finds no sound that
        // it may stop.
        AssetJson.Populate("{ \"canBeStoppedAutomatically\": false }", fixedSound);
        for (int i = 0; i < 10; i++)
        {
            sound.Manager.Play(fixedSound, Vector3.Zero, null);
        }

        sound.Manager.Play(fixedSound, Vector3.Zero, null);
        sound.Host.Step();

        // Nothing could be queued, so the eleventh sound plays on beside the other ten even after
        // a pass.
        Assert.Equal(11, sound.Manager.ActiveSounds.Count);
    }

    [Fact]
    public void AStopQueuedTwiceFinishesOnceAndARetiredHandleCannotBeStopped()
    {
        using var sound = new SoundTestHost(maxSounds: 2);
        int finishes = 0;
        sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null);
        IAudioSourceWrapper second = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, _ => finishes++)!;

        Assert.True(sound.Manager.Stop(second));
        // With two sounds allowed, this one exceeds the limit and picks the newest stoppable
        // sound, which is the one already queued by the call above.
        sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null);
        sound.Host.Step();

        Assert.Equal(1, finishes);
        // After retirement the handle is no longer active, and stopping it reports false instead
        // of queuing it again.
        Assert.False(sound.Manager.Stop(second));
        Assert.False(second.IsObjectActive);
    }

    [Fact]
    public void AStaleStopLeftInTheQueueDoesNotRetireTheSoundThatTookItsSource()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper? started = null;
        IAudioSourceWrapper first = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        // The finish action plays a new sound in the middle of the pass, when the source of the
        // first sound is already free.
        IAudioSourceWrapper second = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, _ => started = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null))!;

        // The second stop of the first sound is retired after the finish action that reuses its source.
        sound.Manager.Stop(first);
        // The queue ends up as first, second, first. Retiring the second sound starts a new one on
        // the first sound's wrapper, so the last entry refers to a wrapper that now carries a
        // different sound and has to be ignored.
        sound.Manager.Stop(second);
        sound.Manager.Stop(first);
        sound.Host.Step();

        // The same wrapper object now stands for the new sound, which is why comparing handles
        // alone could not tell a stale stop from a current one.
        Assert.Same(first, started);
        Assert.Equal([first], sound.Manager.ActiveSounds);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void ASoundThatPlaysToItsEndIsRetiredWithItsHandleAndLoopsNeverAre()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper? finished = null;
        IAudioSourceWrapper once = sound.Manager.Play(SoundTestHost.Clip(0.1f), Vector3.Zero, h => finished = h)!;
        IAudioSourceWrapper looping = sound.Manager.Play(SoundTestHost.Config(SoundTestHost.Clip(0.1f), c => c.Loop = true), Vector3.Zero, null)!;

        Assert.True(sound.Host.RunUntil(() => finished != null, 60));
        // Thirty more frames give the looping sound, whose clip is just as short, the chance to be
        // retired by mistake.
        sound.Host.RunFrames(30);

        Assert.Same(once, finished);
        Assert.Equal([looping], sound.Manager.ActiveSounds);
    }

    [Fact]
    public void AFailingFinishActionIsLoggedAndTheNextSoundsAreStillRetired()
    {
        using var sound = new SoundTestHost();
        using var capture = new LogCapture();
        bool laterFinished = false;
        // Queued ahead of the later sound, so its exception comes while the pass still has work to
        // do.
        IAudioSourceWrapper failing = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, _ => throw new InvalidOperationException("boom"))!;
        IAudioSourceWrapper later = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, _ => laterFinished = true)!;

        sound.Manager.StopAll();
        sound.Host.Step();
        // A second play and stop shows that the exception did not leave the queue or the pass
        // stuck.
        IAudioSourceWrapper afterwards = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        sound.Manager.Stop(afterwards);
        sound.Host.Step();

        Assert.True(laterFinished);
        Assert.Empty(sound.Manager.ActiveSounds);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
        Assert.False(failing.IsObjectActive || later.IsObjectActive);
    }
}
