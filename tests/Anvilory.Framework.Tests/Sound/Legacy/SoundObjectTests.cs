/*
 * Exercises single sound objects directly on a headless host, with no sound manager involved. Each
 * test builds an object that carries a variant of a given length, calls Play, and steps the host,
 * since a start takes effect on a later frame and not inside the call. Started covers the common
 * case of a sound already playing, while tests about the start itself or about parameters use
 * NewObject. The host is started first in every test, because objects, time and sources run on it.
 */
using Anvilory.Framework.Sound.Legacy;

namespace Anvilory.Framework.Tests.Sound.Legacy;

public sealed class SoundObjectTests
{
    private static SingleSoundObject NewObject(float seconds = 2f, Transform? parent = null)
    {
        var go = new GameObject("sound");
        if (parent != null)
        {
            // The parent is set before the component is added, so under an inactive parent the
            // component is created in an inactive hierarchy from the outset.
            go.Transform.SetParent(parent);
        }

        SingleSoundObject so = go.AddComponent<SingleSoundObject>();
        so.SubItem = LegacySoundFixture.Variant(seconds);
        return so;
    }

    private static SingleSoundObject Started(HeadlessHost host, float seconds = 2f)
    {
        SingleSoundObject so = NewObject(seconds);
        so.Play(0f, 0f);
        // Play only schedules the start, so one frame has to pass. The assertion makes a failed
        // start show up here and not later in the calling test.
        host.Step();
        Assert.True(so.Source.IsPlaying);
        return so;
    }

    [Fact]
    public void AStartWithNoDelayBeginsOnTheNextFrameAndAnInactiveObjectStartsNothing()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject so = NewObject();

        so.Play(0f, 0f);
        Assert.False(so.Source.IsPlaying);
        host.Step();
        Assert.True(so.Source.IsPlaying);

        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        SingleSoundObject hidden = NewObject(parent: inactive.Transform);
        hidden.Play(0f, 0f);
        host.RunFrames(3);
        Assert.False(hidden.Source.IsPlaying);
    }

    [Fact]
    public void ADelayedStartKeepsTheObjectUntilItPlays()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject so = NewObject();

        so.Play(0.5f, 0f);
        host.RunSeconds(0.3f);
        Assert.True(so.IsAlive());
        Assert.False(so.Source.IsPlaying);
        // 0.3 s is short of the 0.5 s delay: the source is still silent, yet the sound object
        // already counts as playing. The next 0.3 s brings the total to 0.6 s, past the delay.
        Assert.True(so.IsPlaying);

        host.RunSeconds(0.3f);
        Assert.True(so.Source.IsPlaying);
    }

    [Fact]
    public void ASoundEndsWhenItsClipEndsOrItsPlayingDurationPasses()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject shortClip = Started(host, 0.2f);
        SingleSoundObject limited = Started(host, 5f);
        limited.PlayingDuration = 0.5f;

        Assert.True(host.RunUntil(() => !shortClip.IsAlive(), 60));
        // The 0.2 s clip ends by itself while the other sound is still inside its 0.5 s limit.
        // That limit, and not its 5 s clip, ends the second one.
        Assert.True(limited.IsAlive());
        Assert.True(host.RunUntil(() => !limited.IsAlive(), 60));
    }

    [Fact]
    public void PauseHoldsUntilEveryReasonIsWithdrawnAndResumesAfterTheFadeIn()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject so = Started(host);

        so.Pause(true, "a", 0f);
        so.Pause(true, "b", 0f);
        host.RunFrames(3);
        Assert.True(so.IsPaused);
        Assert.True(so.Source.IsPaused);

        so.Pause(false, "a", 0f);
        // Withdrawing a reason that was never given must not count against the others: "b" still
        // holds the pause.
        so.Pause(false, "never given", 0f);
        host.RunFrames(3);
        Assert.True(so.IsPaused);

        so.Pause(false, "b", 0.5f);
        host.RunSeconds(0.25f);
        Assert.True(so.IsPaused);
        // Halfway through the 0.5 s fade-in the level is about 0.25 / 0.5 = 0.5, and the sound
        // still reports itself paused. Only after 0.65 s in all, when the fade is over, is the
        // pause lifted.
        Assert.InRange(so.Fade, 0.3f, 0.7f);
        host.RunSeconds(0.4f);
        Assert.False(so.IsPaused);
        Assert.True(so.Source.IsPlaying);
        Assert.Equal(1f, so.Fade);
    }

    [Fact]
    public void AZeroLengthPauseTakesEffectWhileScaledTimeStandsStill()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject so = Started(host);
        // With the scale at zero, scaled time never advances, so a pause that waited for it would
        // never complete.
        Time.TimeScale = 0f;

        so.Pause(true, "menu", 0f);
        host.RunFrames(3);

        Assert.True(so.IsPaused);
    }

    [Fact]
    public void StopIsImmediateWithoutFadeOrWhenPausedAndFadesOutOtherwise()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject now = Started(host);
        now.Stop(0f);
        // No frame is stepped after Stop(0f), so both the state and the clip must be cleared
        // within the call itself.
        Assert.False(now.IsPlaying);
        Assert.Null(now.Source.Clip);

        SingleSoundObject paused = Started(host);
        paused.Pause();
        // A paused sound has nothing audible to fade, so the one-second fade is skipped and the
        // stop completes at once.
        paused.Stop(1f);
        Assert.False(paused.IsPlaying);

        SingleSoundObject fading = Started(host);
        fading.Stop(1f);
        host.RunSeconds(0.5f);
        Assert.True(fading.IsPlaying);
        // Half of the one-second fade has passed, so a full volume of 1 should have dropped to
        // about 0.5.
        Assert.InRange(fading.Source.Volume, 0.35f, 0.65f);

        // A second stop while fading changes nothing.
        fading.Stop(0f);
        Assert.True(fading.IsPlaying);
        host.RunSeconds(0.6f);
        // The fade has now run 0.5 + 0.6 = 1.1 s, past its one second. IsPlaying is read only
        // while the object is alive.
        Assert.False(fading.IsAlive() && fading.IsPlaying);
    }

    [Fact]
    public void ParametersReachTheSourceExceptPriorityAndCopiesLeaveTheLoopFlag()
    {
        using var host = HeadlessHost.Start();
        SingleSoundObject so = NewObject();
        so.Volume = 0.5f;
        so.MasterVolume = 0.8f;
        so.FadeOut(2f);
        so.FadeIn(0f);
        so.FadeOut(2f);
        // The elapsed time is set by hand because no frame runs here. One of two seconds leaves a
        // fade factor of 0.5, so the total is 0.5 * 0.8 * 0.5 = 0.2. The zero-length fade-in
        // between the two fade-outs must leave no trace in that result.
        so.Fader.Elapsed = 1f;
        Assert.Equal(0.2f, so.TotalVolume, 6);

        so.Priority = 7;
        // The priority stays on the sound object; the source keeps its default.
        Assert.Equal(AudioSource.DefaultPriority, so.Source.Priority);

        var holderObject = new GameObject("holder");
        holderObject.SetActive(false);
        LegacySoundSettings holder = holderObject.AddComponent<LegacySoundSettings>();
        holder.Loop = true;
        holder.Mute = true;
        holder.Pitch = 1.5f;
        holder.MaxDistance = 42f;
        holder.Priority = 3;
        SoundObject.CopyParameters(holder, so);

        // Of the values set on the holder, Loop is the one that is not carried over: it was true
        // there and stays false on both the object and its source.
        Assert.False(so.Loop);
        Assert.False(so.Source.Loop);
        Assert.True(so.Source.Mute);
        Assert.Equal(1.5f, so.Source.Pitch);
        Assert.Equal(42f, so.Source.MaxDistance);
        Assert.Equal(3, so.Priority);
        Assert.True(so.IsDirty);
    }
}
