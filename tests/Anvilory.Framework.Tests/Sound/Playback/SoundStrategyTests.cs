/*
 * Plays sounds by key, clip and config through a sound manager and checks how they are refused,
 * limited, faded and retired. Two clocks matter: limits and retirement take effect at the
 * manager's pass when the host steps, while fades wait on timed delays and need real time, which
 * RunRealtimeUntil supplies. Handles come from a pool, so the same handle can later carry another
 * sound, and a fade must not outlive the sound it was started for.
 */
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Sound.Playback;

public sealed class SoundStrategyTests
{
    [Fact]
    public void MissingKeysReturnNothingWhenSilencedAndThrowOtherwise()
    {
        using (var silenced = new SoundTestHost())
        {
            Assert.Null(silenced.Manager.Play("nope", Vector3.Zero, null));
            // A known key without a clip is treated differently from an unknown one: when silenced
            // it still yields a handle, while the unknown key yields null.
            silenced.Manager.AddSound("empty", (AudioClip?)null, null, false);
            Assert.NotNull(silenced.Manager.Play("empty", Vector3.Zero, null));
            Assert.NotNull(silenced.Manager.Play(SoundTestHost.Config(null), Vector3.Zero, null));
        }

        // With silencing off, the same kinds of request throw, and none may leave a half-started
        // sound among the active ones.
        using var strict = new SoundTestHost(silence: false);
        Assert.Equal("Sound with key nope not found", Assert.Throws<KeyNotFoundException>(() => strict.Manager.Play("nope", Vector3.Zero, null)).Message);
        strict.Manager.AddSound("empty", (AudioClip?)null, null, false);
        Assert.Equal("SoundConfig with key empty has no sound", Assert.Throws<InvalidOperationException>(() => strict.Manager.Play("empty", Vector3.Zero, null)).Message);
        Assert.Equal("SoundConfig is invalid", Assert.Throws<InvalidOperationException>(() => strict.Manager.Play((AudioClip?)null, Vector3.Zero, null)).Message);
        Assert.Empty(strict.Manager.ActiveSounds);
    }

    [Fact]
    public void KeyLimitOfOneRetiresTheFirstCopyAtTheNextPass()
    {
        using var sound = new SoundTestHost();
        sound.Manager.AddSound("tap", SoundTestHost.Clip(5f), 1, false);
        var finished = new List<IAudioSourceWrapper>();

        IAudioSourceWrapper first = sound.Manager.Play("tap", Vector3.Zero, finished.Add)!;
        IAudioSourceWrapper second = sound.Manager.Play("tap", Vector3.Zero, finished.Add)!;
        Assert.True(first.IsPlaying);
        // Both copies are in play until this step, because the limit of one is enforced by the
        // pass and not by Play. The older copy is the one retired, and its callback reports it.
        sound.Host.Step();

        Assert.Equal([first], finished);
        Assert.Equal([second], sound.Manager.ActiveSounds);
        Assert.Equal([second], sound.Manager.Strategies.DictionaryStrategy.SoundsOf("tap")!);
    }

    [Fact]
    public void ClipsPlayAsPlainEffectsAtTheGivenPosition()
    {
        using var sound = new SoundTestHost();
        var at = new Vector3(1, 2, 3);

        var handle = (AudioSourceWrapper)sound.Manager.Play(SoundTestHost.Clip(), at, null)!;

        Assert.Equal(SoundType.Common, handle.TypeOfSound);
        Assert.Equal(1f, handle.Volume);
        Assert.False(handle.Loop);
        Assert.True(handle.CanBeStoppedAutomatically);
        Assert.Equal(at, handle.Transform.Position);
    }

    /// <summary>
    /// The step count is the duration over the fixed step, rounded up: 0.1 / 0.02 gives 5, and 0.05
    /// / 0.02 = 2.5 gives 3. In the second case each step adds 0.5 * 0.02 / 0.05 = 0.2, so the
    /// volume goes 0, 0.2, 0.4 and then 0.5, the last step being cut to land on the target.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(0.05f, 3)]
    public void FadeInStepsTheVolumeWhilePlayingAndEndsOnTheTarget(float duration, int steps)
    {
        using var sound = new SoundTestHost();
        Time.FixedDeltaTime = 0.02f;
        var handle = (AudioSourceWrapper)sound.Manager.PlayWithFade(SoundTestHost.Clip(5f), 0.5f, duration, null)!;
        var seen = new List<float>();

        Assert.Equal(Vector3.Zero, handle.Transform.Position);
        Assert.True(sound.RunRealtimeUntil(() =>
        {
            // Several frames pass between two fade steps, so only changes are recorded. The
            // starting volume of 0 is recorded too, which is why the count below is steps + 1.
            if (seen.Count == 0 || seen[^1] != handle.Volume)
            {
                seen.Add(handle.Volume);
            }

            return handle.Volume == 0.5f;
        }));
        // A condition that is never met turns this into a plain 100 ms wait, to show that the
        // volume does not move past the target.
        sound.RunRealtimeUntil(() => false, 100);

        Assert.Equal(0.5f, handle.Volume);
        Assert.Equal(0.5f * 0.02f / duration, seen[1], 4);
        Assert.Equal(steps + 1, seen.Count);
    }

    [Fact]
    public void APausedSoundHoldsItsFade()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper handle = sound.Manager.PlayWithFade(SoundTestHost.Clip(5f), 1f, 0.1f, null)!;
        handle.Pause("menu");

        // 150 ms is longer than the whole 0.1 s fade, so a fade that ignored the pause would have
        // finished by now.
        sound.RunRealtimeUntil(() => false, 150);
        Assert.Equal(0f, handle.Volume);

        handle.Unpause("menu");
        Assert.True(sound.RunRealtimeUntil(() => handle.Volume == 1f));
    }

    [Fact]
    public void FadeErrorsAreLoggedAndLeaveTheSoundPlaying()
    {
        using var sound = new SoundTestHost();
        using var capture = new LogCapture();

        IAudioSourceWrapper noDuration = sound.Manager.PlayWithFade(SoundTestHost.Clip(5f), 1f, 0f, null)!;
        // A fade-in starts from volume 0, so a target of 0 gives it nothing to do. That is only a
        // warning, whereas a duration of 0 is an error.
        IAudioSourceWrapper toZero = sound.Manager.PlayWithFade(SoundTestHost.Clip(5f), 0f, 1f, null)!;
        bool done = false;
        sound.Manager.StopWithFade(noDuration, 0f, () => done = true);
        sound.Manager.StopWithFade(null, 1f, null);
        sound.Host.RunFrames(3);

        Assert.True(noDuration.IsPlaying && toZero.IsPlaying);
        // The refused fade-in leaves the sound playing at its starting volume of 0, and the
        // refused fade-out neither stops it nor calls done.
        Assert.Equal(0f, noDuration.Volume);
        Assert.False(done);
        Assert.Equal(["Fade Duration cannot be less or equal to 0", "Fade Duration cannot be less or equal to 0", "StopSoundWithFade error. Wrapper is null"], capture.Messages(LogLevel.Error));
        Assert.Equal(["Trying to fade to the same volume value"], capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void FadeOutRetiresTheSoundThenCallsDone()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper silent = sound.Manager.Play(SoundTestHost.Config(SoundTestHost.Clip(5f), c => c.Volume = 0f), Vector3.Zero, null)!;
        IAudioSourceWrapper loud = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        int silentDone = 0;
        int loudDone = 0;

        sound.Manager.StopWithFade(silent, 1f, () => silentDone++);
        // A sound already at volume 0 has nothing to fade, so done is called inside StopWithFade,
        // before any frame runs.
        Assert.Equal(1, silentDone);
        sound.Manager.StopWithFade(loud, 0.06f, () => loudDone++);

        Assert.True(sound.RunRealtimeUntil(() => loudDone == 1 && sound.Manager.ActiveSounds.Count == 0));
        Assert.False(loud.IsObjectActive);
    }

    [Fact]
    public void AFadeOutOfARetiredSoundLeavesTheNextSoundOnItsSourceAlone()
    {
        using var sound = new SoundTestHost();

        // A long fixed step, so the retirement and the next play fall inside one wait of the fade.
        Time.FixedDeltaTime = 0.1f;
        IAudioSourceWrapper first = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        bool done = false;
        sound.Manager.StopWithFade(first, 0.3f, () => done = true);
        // The sound is stopped while its fade-out is still waiting. The following step returns the
        // source to the pool, and the next play receives the same handle.
        sound.Manager.Stop(first);
        sound.Host.Step();
        IAudioSourceWrapper next = sound.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        Assert.Same(first, next);

        // 600 ms outlasts the 0.3 s fade. If the old fade were still acting on the handle, it
        // would lower the new sound's volume, retire it or call done.
        sound.RunRealtimeUntil(() => false, 600);

        Assert.Equal(1f, next.Volume);
        Assert.Equal([next], sound.Manager.ActiveSounds);
        Assert.True(next.IsPlaying);
        Assert.False(done);
    }

    [Fact]
    public void ASoundEndingDuringAFadeOutIsRetiredWithoutDone()
    {
        using var sound = new SoundTestHost();
        IAudioSourceWrapper? finished = null;
        // The 0.05 s clip runs out long before the 2 s fade, so the sound ends by itself and the
        // fade is abandoned.
        IAudioSourceWrapper shortSound = sound.Manager.Play(SoundTestHost.Clip(0.05f), Vector3.Zero, h => finished = h)!;
        bool done = false;

        sound.Manager.StopWithFade(shortSound, 2f, () => done = true);

        Assert.True(sound.RunRealtimeUntil(() => finished != null));
        // The extra wait would reveal a done callback that came late.
        sound.RunRealtimeUntil(() => false, 100);
        Assert.False(done);
    }
}
