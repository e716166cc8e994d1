/*
 * Tests how a dynamic element turns its list of tween settings into one running sequence:
 * direction, order, easing, input blocking and completion. Each test starts its own host, builds
 * elements with the helpers at the end, and moves time by stepping. Most values are read halfway
 * through a linear tween, where the expected number is easy to work out. The Target and Scale
 * helpers are also used by the tests of element sequences.
 */
using Anvilory.Framework.UiKit.DynamicElements;

namespace Anvilory.Framework.Tests.UiKit.DynamicElements;

public sealed class DynamicElementTests
{
    [Theory]
    [InlineData(false, 10f, 0f)]
    [InlineData(true, 0f, 10f)]
    public void StartingFromTheStartValuePlaysBetweenTheConfiguredValueAndThePlacement(bool inverted, float startX, float endX)
    {
        // The host has to run before objects are created, and the using declaration stops it when
        // the test ends, even after a failed assertion.
        using var host = HeadlessHost.Start();
        GameObject target = Target("Badge");
        DynamicElement element = Element(new TweenSettings { target = target, type = TweenType.LocalMove, joinType = JoinType.Append, duration = 1f, ease = (int)Ease.Linear, vectorValue = new Vector3(10f, 0f, 0f), inverted = inverted });

        element.StartAnimationFromStartValue();
        // No step has been taken yet, so the start value must be applied by the call itself. The
        // target was placed at 0 and the configured value is 10: normally it plays from 10 to 0,
        // inverted from 0 to 10. Both pass 5 after half of the one second.
        Assert.Equal(startX, target.Transform.LocalPosition.X);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(5f, target.Transform.LocalPosition.X, 3);
        host.RunSeconds(1f);

        Assert.Equal(endX, target.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void JoinedEntriesStartWithTheEntryBeforeAndAppendedOnesFollowInOrder()
    {
        using var host = HeadlessHost.Start();
        GameObject a = Target("A");
        GameObject b = Target("B");
        GameObject c = Target("C");
        DynamicElement element = Element(
            Scale(a, JoinType.Append),
            Scale(b, JoinType.Join),
            Scale(c, JoinType.Append));
        int completions = 0;
        // An event from the wrong sender adds 100, so the final check for 1 covers both the number
        // of completions and who sent them.
        element.OnSequenceComplete += e => completions += e == element ? 1 : 100;

        element.Animate(AnimationTargetValueType.Target);
        host.Step(0.25f);
        // Each entry scales from 1 to 2 in 0.5 seconds. At 0.25 the joined pair is halfway, at
        // 1.5, while the appended entry has not begun; at 0.75 that one is halfway in turn.
        Assert.Equal(1.5f, a.Transform.LocalScale.X, 3);
        Assert.Equal(1.5f, b.Transform.LocalScale.X, 3);
        Assert.Equal(1f, c.Transform.LocalScale.X, 3);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(1.5f, c.Transform.LocalScale.X, 3);
        host.RunSeconds(1f);

        Assert.Equal(2f, c.Transform.LocalScale.X, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnchoredMoveBecomesALocalMoveOnRectanglesAndIsPlainElsewhere()
    {
        using var host = HeadlessHost.Start();
        var parent = new GameObject("Panel", typeof(RectTransform));
        parent.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 200f);
        var rectTarget = new GameObject("Label", typeof(RectTransform));
        rectTarget.Transform.SetParent(parent.Transform, false);
        var label = rectTarget.GetComponent<RectTransform>()!;
        // Anchoring to the parent's top right corner makes the anchored and local positions
        // differ. With the parent's pivot at its centre, the anchor lies at (200, 100), so an
        // anchored target of (-50, -30) is (150, 70) in local space.
        label.AnchorMin = label.AnchorMax = new Vector2(1f, 1f);
        label.AnchoredPosition = new Vector2(-20f, -10f);
        GameObject plain = Target("Plain");
        var onRect = new TweenSettings { target = rectTarget, type = TweenType.AnchoredMove, joinType = JoinType.Append, duration = 0.5f, vectorValue = new Vector3(-50f, -30f, 0f), inverted = true };
        var onPlain = new TweenSettings { target = plain, type = TweenType.AnchoredMove, joinType = JoinType.Join, duration = 0.5f, vectorValue = new Vector3(7f, 8f, 9f), inverted = true };
        DynamicElement element = Element(onRect, onPlain);

        element.Initialize();
        // The second call must change nothing. Were the anchored value converted to a local one
        // twice, the label would miss its expected position.
        element.Initialize();
        element.Animate(AnimationTargetValueType.Target);
        host.RunSeconds(1f);

        Assert.Equal(new Vector2(-50f, -30f), label.AnchoredPosition);
        Assert.Equal(new Vector3(7f, 8f, 9f), plain.Transform.LocalPosition);
        // A target without a rectangle has no anchors, so its configured value must stay as
        // written, including the z part.
        Assert.Equal(new Vector3(7f, 8f, 9f), onPlain.vectorValue);
    }

    [Theory]
    [InlineData(Ease.CustomCurve, 0.9f, 1f)]
    [InlineData(Ease.Linear, 0.2f, 0.3f)]
    public void OnlyTheCustomEaseCodeFollowsTheCurveAndTemplateCopiesKeepIt(Ease ease, float low, float high)
    {
        using var host = HeadlessHost.Start();
        var original = new GameObject("Original");
        // The original is kept inactive as a template; the copy has to be activated before it
        // plays.
        original.SetActive(false);
        var child = new GameObject("Target");
        child.Transform.SetParent(original.Transform, false);
        var settings = new TweenSettings { target = child, type = TweenType.Scale, joinType = JoinType.Append, duration = 1f, ease = (int)ease, vectorValue = new Vector3(2f), inverted = true };
        // The curve reaches 1 after a tenth of the time and stays there. At 0.25 seconds the
        // custom ease has therefore added almost the full 1 to the scale, while the linear ease,
        // which must ignore the curve, has added about 0.25.
        settings.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(1f, 1f));
        original.AddComponent<DynamicElement>().AnimationsSettings.Add(settings);

        GameObject copy = EngineObject.Instantiate(original);
        copy.SetActive(true);
        Transform copiedTarget = copy.Transform.Find("Target")!;
        copy.GetComponent<DynamicElement>()!.Animate(AnimationTargetValueType.Target);
        host.Step(0.25f);

        Assert.InRange(copiedTarget.LocalScale.X - 1f, low, high);
        // The copy's settings must point at the copy's own child. If they still pointed at the
        // original's, this scale would have changed.
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
    }

    [Fact]
    public void AFadeBlocksInputFromItsCreationUntilItCompletes()
    {
        using var host = HeadlessHost.Start();
        GameObject target = Target("Card");
        CanvasGroup group = target.AddComponent<CanvasGroup>();
        DynamicElement element = Element(new TweenSettings { target = target, type = TweenType.Fade, joinType = JoinType.Append, duration = 0.5f, floatValue = 0f });

        element.StartAnimationFromStartValue();
        // The fade runs from the configured 0 up to the alpha the group was placed with, and
        // blocks input before the first step.
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable);
        host.Step(0.25f);
        Assert.False(group.Interactable);
        host.RunSeconds(0.5f);
        Assert.True(group.Interactable);
        Assert.Equal(1f, group.Alpha);

        element.Animate(AnimationTargetValueType.Start);
        host.Step(0.1f);
        // Stopping is not completing: the alpha stays where it was, 0.1 seconds into a 0.5 second
        // fade, and input remains blocked because only completion gives it back.
        element.Stop();
        host.RunSeconds(0.5f);
        Assert.False(group.Interactable);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void DisablingAnElementCompletesTweensAimedAtItsTargets()
    {
        using var host = HeadlessHost.Start();
        GameObject target = Target("Coin");
        DynamicElement element = Element(Scale(target, JoinType.Append));
        // This tween is started outside the element and shares only the target with it, so
        // disabling must reach tweens by target and not just the element's own sequence. No step
        // follows, hence the jump to the end value is immediate.
        target.Transform.DOMove(new Vector3(0f, 5f, 0f), 1f);

        element.Enabled = false;

        Assert.Equal(5f, target.Transform.Position.Y);
    }

    [Fact]
    public void AnElementWithoutEntriesOrTargetsStillCompletes()
    {
        using var host = HeadlessHost.Start();
        DynamicElement empty = Element();
        // One entry has a duration but no target, the other a target but an unknown type. Neither
        // may throw.
        DynamicElement untargeted = Element(new TweenSettings { type = TweenType.Color, joinType = JoinType.Append, duration = 0.2f }, new TweenSettings { type = (TweenType)42, target = Target("X") });
        var completed = new List<DynamicElement>();
        empty.OnSequenceComplete += completed.Add;
        untargeted.OnSequenceComplete += completed.Add;

        empty.ForceSetTargetValue(AnimationTargetValueType.Start);
        empty.Animate(AnimationTargetValueType.Target);
        untargeted.StartAnimationFromStartValue();
        host.Step(0.1f);
        // The empty element finishes in this first step. The other is still running at 0.1
        // seconds, since its untargeted entry keeps its 0.2 seconds in the sequence.
        Assert.Equal([empty], completed);
        host.RunSeconds(0.2f);

        Assert.Equal([empty, untargeted], completed);
    }

    internal static GameObject Target(string name) => new(name);

    /// <summary>
    /// Inverted, so that it plays from the placed scale of 1 to the configured 2, passing 1.5 after
    /// 0.25 seconds.
    /// </summary>
    internal static TweenSettings Scale(GameObject target, JoinType join) =>
        new() { target = target, type = TweenType.Scale, joinType = join, duration = 0.5f, ease = (int)Ease.Linear, vectorValue = new Vector3(2f), inverted = true };

    internal static DynamicElement Element(params TweenSettings[] entries)
    {
        var go = new GameObject("Element");
        DynamicElement element = go.AddComponent<DynamicElement>();
        // The entries are added after the component exists, so the tests rely on the element
        // reading its list when it is initialised or played, not when it is created.
        element.AnimationsSettings.AddRange(entries);
        return element;
    }
}
