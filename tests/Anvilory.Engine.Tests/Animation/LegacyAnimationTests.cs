/*
 * Drives LegacyAnimation through play, rewind, sample, stop and a changed state speed, reading
 * each pose from the Glow field that a 1 s linear clip writes.
 */
using Anvilory.Engine.Animation;

namespace Anvilory.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    [Fact]
    public void Play_rewind_sample_stop_and_state_speed()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("fx");
        AnimProbe probe = go.AddComponent<AnimProbe>();
        var clip = new AnimationClip("Pulse").AddCurve(string.Empty, nameof(AnimProbe), "Glow", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        LegacyAnimation animation = go.AddComponent<LegacyAnimation>();
        animation.Clip = clip;
        animation.Play();
        host.RunFrames(30);
        Assert.Equal(0.5f, probe.Glow, 1);

        // The first-frame pose without playing: play, rewind, sample, stop.
        animation.Play();
        animation.Rewind();
        // Applies the pose at time 0 at once; stopping afterwards keeps the next frames from
        // moving Glow away from it.
        animation.Sample();
        animation.Stop();
        host.RunFrames(5);
        Assert.Equal(0f, probe.Glow, 4);
        Assert.False(animation.IsPlaying);

        foreach (AnimationState state in animation)
        {
            state.Speed = 2f;
        }

        animation.Play("Pulse");
        // At double speed 15 frames of 1/60 s cover 0.5 s of the clip.
        host.RunFrames(15);
        Assert.Equal(0.5f, probe.Glow, 1);
        host.RunFrames(30);
        Assert.Equal(1f, probe.Glow, 4);
        Assert.False(animation.IsPlaying); // a clip that does not loop stops at its end
        Assert.False(animation.Play("Missing"));
    }
}
