/*
 * Tests the component that plays several dynamic elements when its object is enabled and stops
 * them when it is disabled. The panel is built while inactive, so that activating it starts
 * playback with all delays and elements already in place. The values are then read at chosen
 * moments by stepping the host.
 */
using Anvilory.Framework.UiKit.DynamicElements;

namespace Anvilory.Framework.Tests.UiKit.DynamicElements;

public sealed class DynamicElementsSequenceTests
{
    [Fact]
    public void EnablingPlaysEachElementFromItsStartAfterItsDelaysWithItsLoops()
    {
        using var host = HeadlessHost.Start();
        var root = new GameObject("Panel");
        root.SetActive(false);
        GameObject first = DynamicElementTests.Target("First");
        GameObject second = DynamicElementTests.Target("Second");
        DynamicElement firstElement = AddElement(root, "A", new TweenSettings { target = first, type = TweenType.LocalMove, joinType = JoinType.Append, duration = 0.5f, ease = (int)Ease.Linear, vectorValue = new Vector3(10f, 0f, 0f) });
        DynamicElement secondElement = AddElement(root, "B", new TweenSettings { target = second, type = TweenType.LocalMove, joinType = JoinType.Append, duration = 0.5f, ease = (int)Ease.Linear, vectorValue = new Vector3(10f, 0f, 0f) });
        DynamicElementsSequence sequence = root.AddComponent<DynamicElementsSequence>();
        sequence.CommonDelay = 0.25f;
        // Start times add up: the first element begins at 0.25 + 0 seconds and plays twice, the
        // second at 0.25 + 0.5 = 0.75 and, with a loop count of 0, plays once.
        sequence.DynamicElementDelays.Add(new DynamicElementDelay(firstElement, 0f, 2));
        sequence.DynamicElementDelays.Add(new DynamicElementDelay(secondElement, 0.5f, 0));

        root.SetActive(true);
        Assert.Equal(10f, first.Transform.LocalPosition.X);
        Assert.Equal(10f, second.Transform.LocalPosition.X);
        host.Step(0.25f);
        host.Step(0.25f);
        // At 0.5 seconds the first element is halfway from 10 to 0, while the second still waits
        // at its start value.
        Assert.Equal(5f, first.Transform.LocalPosition.X, 3);
        Assert.Equal(10f, second.Transform.LocalPosition.X, 3);
        host.Step(0.25f);
        host.Step(0.25f);
        // At 1 second the first is halfway through its second pass and the second halfway through
        // its only one.
        Assert.Equal(5f, first.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, second.Transform.LocalPosition.X, 3);
        host.RunSeconds(1f);
        // Ending at 0 shows that the second pass restarted from 10; a pass played backwards would
        // have ended at 10.
        Assert.Equal(0f, first.Transform.LocalPosition.X, 3);
        Assert.False(firstElement.TweensSequence!.IsActive);
    }

    [Fact]
    public void DisablingStopsTheRunningSequencesWhereTheyAre()
    {
        using var host = HeadlessHost.Start();
        var root = new GameObject("Panel");
        root.SetActive(false);
        GameObject target = DynamicElementTests.Target("Star");
        DynamicElement element = AddElement(root, "A", DynamicElementTests.Scale(target, JoinType.Append));
        DynamicElementsSequence sequence = root.AddComponent<DynamicElementsSequence>();
        sequence.FindAllDynamicElements();
        // The search finds elements below a root that is still inactive and gives them no delay
        // and no loops; the entries are compared by value.
        Assert.Equal([new DynamicElementDelay(element, 0f, 0)], sequence.DynamicElementDelays);

        root.SetActive(true);
        host.Step(0.25f);
        sequence.Enabled = false;
        host.RunSeconds(1f);

        // The scale stays at its halfway value of 1.5. Disabling the sequence stops the tweens in
        // place, whereas disabling an element completes them.
        Assert.Equal(1.5f, target.Transform.LocalScale.X, 3);
        Assert.False(element.TweensSequence!.IsActive);
    }

    private static DynamicElement AddElement(GameObject root, string name, TweenSettings settings)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        DynamicElement element = go.AddComponent<DynamicElement>();
        element.AnimationsSettings.Add(settings);
        return element;
    }
}
