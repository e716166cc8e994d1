/*
 * Checks transform, colour and time-scale tweens as the running frame loop drives them. Each test
 * starts its own HeadlessHost, creates tweens, runs frames of 1/60 s and reads the result. Frame
 * counts therefore stand for time: 30 frames are half a second. Runs meant to finish a tween go a
 * few frames past its end, so rounding of the frame time cannot leave it incomplete.
 */
using Anvilory.Engine.Tweens;

namespace Anvilory.Engine.Tests.Tweens;

public class TransformTweenTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Moves_run_in_the_frame_loop_and_stop_by_transform()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("mover");
        var other = new GameObject("other");
        go.Transform.DOMove(new Vector3(6f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        other.Transform.DOLocalMoveY(2f, 0.5f).SetRelative().SetEase(Ease.Linear);
        // 15 frames are 0.25 s, half of the 0.5 s move, which puts X at 3 of 6.
        host.RunFrames(15);

        Assert.Equal(3f, go.Transform.Position.X, 2);
        // Kill returns how many tweens it stopped. It matches by transform, so the tween on the
        // other object keeps running to its end.
        Assert.Equal(1, Tweening.Kill(go.Transform));
        host.RunFrames(30);

        Assert.Equal(3f, go.Transform.Position.X, 2);
        Assert.Equal(2f, other.Transform.LocalPosition.Y, 4);
        Assert.False(Tweening.IsTweening(other.Transform));
    }

    [Fact]
    public void A_destroyed_target_kills_its_tweens_quietly()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("doomed");
        int callbacks = 0;
        Tween tween = go.Transform.DOScale(3f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        Sequence sequence = Tweening.Sequence().Append(go.Transform.DOMoveX(1f, 1f)).SetTarget(go);
        // One step lets the tweens start, so the destroy hits them while they are playing.
        host.Step();
        EngineObject.Destroy(go);
        // Destroy takes effect later than DestroyImmediate, so frames must pass before the tweens
        // notice. Neither OnComplete nor OnKill may run, since they could touch the dead object.
        host.RunFrames(2);

        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_only()
    {
        using var host = HeadlessHost.Start();
        var scaled = new GameObject("scaled").Transform;
        var unscaled = new GameObject("unscaled").Transform;
        var physics = new GameObject("physics").Transform;
        scaled.DOMoveX(1f, 1f).SetEase(Ease.Linear);
        unscaled.DOMoveX(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        physics.DOMoveX(1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed);

        host.RunFrames(30);
        Assert.Equal(0.5f, scaled.Position.X, 2);
        // Fixed updates do not line up with frames, so this value is held to one decimal only.
        Assert.Equal(0.5f, physics.Position.X, 1);
        // From here on scaled and fixed time stand still, while the tween with SetUpdate(true)
        // covers its second half.
        Time.TimeScale = 0f;
        host.RunFrames(30);

        Assert.Equal(0.5f, scaled.Position.X, 2);
        Assert.Equal(0.5f, physics.Position.X, 1);
        Assert.Equal(1f, unscaled.Position.X, 4);
    }

    /// <summary>
    /// From 0 to 270, Fast takes the short way through -90, so halfway is -45, read as 315.
    /// FastBeyond360 turns the full 270 and is at 135 halfway. A relative 360 is a whole turn, at
    /// 180 halfway, and not a turn of nothing.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, false, 270f, 315f)]
    [InlineData(RotateMode.FastBeyond360, false, 270f, 135f)]
    [InlineData(RotateMode.Fast, true, 360f, 180f)]
    public void Rotations_take_the_way_their_mode_asks(RotateMode mode, bool relative, float endY, float halfY)
    {
        using var host = HeadlessHost.Start();
        Transform t = new GameObject("spinner").Transform;
        RotateTweener tween = t.DORotate(new Vector3(0f, endY, 0f), 1f, mode);
        tween.SetEase(Ease.Linear).SetRelative(relative);
        host.RunFrames(30);

        Assert.Equal(halfY, t.EulerAngles.Y, 0);
        host.RunFrames(40);
        // The small offset carries an angle just under 360 over to just above 0; without it,
        // 359.9999 would be compared with 0 and fail.
        Assert.Equal(Quat.Normalize360(endY), Quat.Normalize360(t.EulerAngles.Y + 0.001f), 1);
    }

    [Fact]
    public void Axis_adds_rotate_about_world_or_own_axes()
    {
        using var host = HeadlessHost.Start();
        // The start must be turned: from the identity, both orders of multiplication give the same
        // result and the two modes could not be told apart.
        Quaternion start = Quat.Euler(90f, 0f, 0f);
        Transform world = new GameObject("world").Transform;
        Transform local = new GameObject("local").Transform;
        world.Rotation = start;
        local.Rotation = start;
        world.DORotate(new Vector3(0f, 90f, 0f), 0.2f, RotateMode.WorldAxisAdd);
        local.DORotate(new Vector3(0f, 90f, 0f), 0.2f, RotateMode.LocalAxisAdd);
        host.RunFrames(20);

        // Adding about a world axis puts the new rotation on the left of the start, and adding
        // about the object's own axis puts it on the right.
        Assert.True(Quat.Angle(Quat.Euler(0f, 90f, 0f) * start, world.Rotation) < 0.1f);
        Assert.True(Quat.Angle(start * Quat.Euler(0f, 90f, 0f), local.Rotation) < 0.1f);
        Assert.True(Quat.Angle(world.Rotation, local.Rotation) > 45f);
    }

    [Fact]
    public void Shakes_stay_within_strength_and_punches_return_to_the_start()
    {
        using var host = HeadlessHost.Start();
        Transform shaken = new GameObject("shaken").Transform;
        Transform punched = new GameObject("punched").Transform;
        shaken.Position = new Vector3(1f, 2f, 3f);
        shaken.DOShakePosition(0.5f, new Vector3(0.5f, 0.5f, 0f), vibrato: 20);
        punched.DOPunchScale(new Vector3(0.5f), 0.5f, vibrato: 4, elasticity: 0f);

        float maxOffset = 0f;
        float maxScale = 0f;
        float minScale = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            // Frames are stepped one by one so that every intermediate pose is sampled, not just
            // the last.
            host.Step(Frame);
            Vector3 offset = shaken.Position - new Vector3(1f, 2f, 3f);
            // Strength 0 on z must leave that axis exactly untouched, hence no tolerance.
            Assert.Equal(0f, offset.Z);
            maxOffset = MathF.Max(maxOffset, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
            maxScale = MathF.Max(maxScale, punched.LocalScale.X);
            minScale = MathF.Min(minScale, punched.LocalScale.X);
        }

        // The exact path of the shake is not fixed, only its limits: the lower bound proves that
        // it moved at all, and the upper one is the strength plus rounding.
        Assert.InRange(maxOffset, 0.05f, 0.5f + 1e-4f);
        Assert.Equal(new Vector3(1f, 2f, 3f), shaken.Position);
        Assert.InRange(maxScale, 1.3f, 1.5f);
        Assert.True(minScale >= 1f - 1e-5f); // no elasticity: never below the start
        Assert.Equal(Vector3.One, punched.LocalScale);
    }

    [Fact]
    public void Fades_move_only_the_alpha_and_the_time_scale_can_be_tweened()
    {
        using var host = HeadlessHost.Start();
        var color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // This tween ignores the time scale. The other one is already slowing time within these 15
        // frames, and a scaled fade would lag behind alpha 0.5.
        Tweening.ToAlpha(() => color, c => color = c, 0f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        Tweening.Sequence().AppendInterval(0.1f).Append(Tweening.ToTimeScale(0.25f, 0.1f).SetEase(Ease.Linear));
        host.RunFrames(15);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f).ToString(), color.ToString());

        // The time-scale tween runs in the scaled time it slows down, so it takes longer than its 0.1 s.
        host.RunFrames(60);
        Assert.Equal(0.25f, Time.TimeScale);
    }
}
