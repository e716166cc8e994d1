/*
 * Checks small widgets on a headless host: a button that scales when pressed, a rotator, an
 * animator trigger and a marker attribute. Apart from the attribute test, which uses reflection,
 * each test builds one object, steps the host by a known time and compares the result with a value
 * worked out by hand.
 */
using System.Reflection;
using Anvilory.Framework.UiKit.Widgets;

namespace Anvilory.Framework.Tests.UiKit.Widgets;

public sealed class WidgetTests
{
    [Fact]
    public void PressAndReleaseScaleFromWhereverTheButtonIsAndKeepWorkingWhilePaused()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("Button", typeof(RectTransform));
        ButtonScaleBehaviour scale = go.AddComponent<ButtonScaleBehaviour>();
        scale.Configure(new Vector2(0.9f, 0.95f), 0.1f, Ease.Linear, Vector2.One, 0.2f, Ease.Linear);
        // Zero time scale stands for a paused game; the scaling must still advance with the host's
        // steps.
        Time.TimeScale = 0f;

        scale.OnPointerDown(null!);
        host.Step(0.05f);
        Vector3 halfway = go.Transform.LocalScale;
        // Half of the 0.1-second press has passed, so X is halfway from 1 to 0.9 and Y halfway
        // from 1 to 0.95. Z follows X.
        Assert.Equal(new Vector3(0.95f, 0.975f, 0.95f), halfway);

        scale.OnPointerUp(null!);
        host.Step(0.1f);
        // The release starts from the current 0.95, not from the full press at 0.9: half of its
        // 0.2 seconds brings X to 0.975.
        Assert.Equal(0.975f, go.Transform.LocalScale.X, 4);
        host.RunSeconds(0.2f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        scale.OnPointerDown(null!);
        // Leaving the button while it is pressed must release it just as lifting the pointer does.
        scale.OnPointerExit(null!);
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void RotatorTurnsByItsSpeedTimesTheStep()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("Spinner");
        go.AddComponent<Rotator>().Speed = new Vector3(0f, 0f, 90f);

        host.Step(0.25f);

        // 90 degrees per second for 0.25 seconds gives 22.5.
        Assert.Equal(22.5f, go.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void AnimationTriggerSetsItsTriggerBeforeTheFirstFrame()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("Glow");
        Animator animator = go.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddParameter("pulse", AnimatorParameterType.Trigger);
        controller.AddState("Idle").AddTransition("Pulse").When("pulse", AnimatorConditionMode.If);
        controller.AddState("Pulse");
        animator.Controller = controller;
        go.AddComponent<AnimationTrigger>().Configure(animator, "pulse");

        // A single step must be enough to leave Idle, so the trigger has to be set before the
        // animator is evaluated in that step.
        host.Step();

        Assert.Equal("Pulse", animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void OrderSelectorIsAFieldMarkerOnly()
    {
        AttributeUsageAttribute usage = typeof(OrderSelectorAttribute).GetCustomAttribute<AttributeUsageAttribute>()!;
        Assert.Equal(AttributeTargets.Field, usage.ValidOn);
    }
}
