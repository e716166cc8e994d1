/*
 * Pins down the show and hide life cycle of a UI item, its relative sorting and its tween
 * clean-up. A show or hide completes inside the call when nothing animates it, and otherwise waits
 * for an animator state or a transition to end. RecordingPopup collects its hook calls in Steps,
 * to which some tests add their callbacks so that one list gives the whole order. Each test starts
 * its own host before creating objects and disposes it at the end.
 */
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.Tests.UiKit.Items;

public sealed class UiBaseItemTests
{
    [Fact]
    public void WithoutAnimatorOrTransitionShowAndHideCompleteInsideTheCallInOrder()
    {
        using var host = HeadlessHost.Start();
        RecordingPopup popup = UiKitFixtures.Item<RecordingPopup>(UiPopupType.Message, active: false);
        var group = popup.GetComponent<CanvasGroup>()!;
        popup.AddShownCallback(() => popup.Steps.Add("one-shot shown"));
        popup.AddHiddenCallback(() => popup.Steps.Add("one-shot hidden"));

        // The callbacks record Interactable at the moment they run: the group already takes input
        // when the show callback runs and no longer does when the hide callback runs.
        popup.Show(
            () => popup.Steps.Add("show " + group.Interactable),
            () => popup.Steps.Add("shown"));
        popup.Hide(
            () => popup.Steps.Add("hide " + group.Interactable),
            () => popup.Steps.Add("hidden active=" + popup.GameObject.ActiveSelf));

        // No frame has been run, so the full list proves that both calls completed synchronously.
        // On each side the hook comes first, then the one-shot callback, then the callback passed
        // to the call.
        Assert.Equal(
            ["OnShow", "show True", "OnShown", "one-shot shown", "shown", "OnHide", "hide False", "OnHidden", "one-shot hidden", "hidden active=False"],
            popup.Steps);
    }

    [Fact]
    public void ShowBehaviourMakesTheShowWaitForTheAnimatorWhileHidingWithoutOneCompletesAtOnce()
    {
        using var host = HeadlessHost.Start();
        RecordingPopup popup = UiKitFixtures.Item<RecordingPopup>(UiPopupType.Message);
        Animator animator = UiKitFixtures.AddAnimator(popup, withHideBehaviour: false);
        int shown = 0;
        int hidden = 0;

        popup.Show(null, () => shown++);

        // OnShown is missing here because the show now ends with the animator's state, not with
        // the call.
        Assert.Equal(["OnShow"], popup.Steps);
        Assert.Equal("Showing", animator.GetCurrentAnimatorStateInfo().Name);
        // Half a state length is still inside the showing state. The full length run next brings
        // the total to 1.5, safely past its end.
        host.RunSeconds(UiKitFixtures.StateSeconds * 0.5f);
        Assert.Equal(0, shown);
        host.RunSeconds(UiKitFixtures.StateSeconds);
        Assert.Equal(1, shown);

        popup.Hide(null, () => hidden++);
        // With no hide behaviour on the animator there is nothing to wait for, so the callback has
        // run before any frame.
        Assert.Equal(1, hidden);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void HideBehaviourCompletesTheHideWhenTheAnimatorLeavesItsState()
    {
        using var host = HeadlessHost.Start();
        RecordingPopup popup = UiKitFixtures.Item<RecordingPopup>(UiPopupType.Message);
        UiKitFixtures.AddAnimator(popup, withHideBehaviour: true);
        popup.Show();
        host.RunSeconds(UiKitFixtures.StateSeconds * 1.5f);
        // Three states are needed: null means the callback has not run, while true or false gives
        // the active flag it saw.
        bool? activeWhenHidden = null;

        popup.Hide(null, () => activeWhenHidden = popup.GameObject.ActiveSelf);
        host.Step();
        Assert.Contains("OnHide", popup.Steps);
        // One frame after the hide began, OnHide is recorded but the completion is still pending.
        Assert.Null(activeWhenHidden);
        host.RunSeconds(UiKitFixtures.StateSeconds * 1.5f);

        // Assert.False also fails on null, so this proves both that the callback ran and that the
        // object was already inactive by then.
        Assert.False(activeWhenHidden);
        Assert.Equal(["OnShow", "OnShown", "OnHide", "OnHidden"], popup.Steps);
    }

    [Fact]
    public void EachShowAndHideThroughATransitionCompletesOnce()
    {
        using var host = HeadlessHost.Start();
        RecordingPopup popup = UiKitFixtures.Item<RecordingPopup>(UiPopupType.Message);
        ManualTransition transition = popup.GameObject.AddComponent<ManualTransition>();
        int shown = 0;
        int hidden = 0;

        // The second round shows that a completed item can be shown and hidden again, with its
        // completion armed afresh.
        for (int use = 1; use <= 2; use++)
        {
            popup.Show(null, () => shown++);
            Assert.Equal(use - 1, shown);
            transition.FinishShow();
            // A repeated finish signal must be ignored, so shown rises by one per round and not by
            // two.
            transition.FinishShow();
            Assert.Equal(use, shown);

            popup.Hide(null, () => hidden++);
            // The object has to stay active while the hide transition plays; it is switched off
            // when the transition finishes.
            Assert.True(popup.GameObject.ActiveSelf);
            transition.FinishHide();
            transition.FinishHide();
            Assert.Equal(use, hidden);
            Assert.False(popup.GameObject.ActiveSelf);
        }

        // A second show before the first ended completes once, with the newer callback.
        string? winner = null;
        popup.Show(null, () => winner = "first");
        // Gives "twice" if either callback ran before this one or if this one runs again, so
        // "second" proves a single completion with the newer callback.
        popup.Show(null, () => winner = winner == null ? "second" : "twice");
        transition.FinishShow();
        Assert.Equal("second", winner);
        // Two loop rounds and one completion here make 3 OnShown steps, although 2 + 2 = 4 show
        // transitions were started.
        Assert.Equal(3, popup.Steps.Count(s => s == "OnShown"));
        Assert.Equal(4, transition.ShowsPlayed);
    }

    [Fact]
    public void OneShotCallbackAddedDuringThePassRunsInThatPassAndTheListEmpties()
    {
        using var host = HeadlessHost.Start();
        UiPopup popup = UiKitFixtures.Item<UiPopup>(UiPopupType.Message);
        var calls = new List<string>();
        popup.AddShownCallback(() =>
        {
            calls.Add("first");
            // Adds to the list while it is being run, which a plain foreach over a List would
            // answer with an exception.
            popup.AddShownCallback(() => calls.Add("added"));
        });
        // A null callback is accepted and must not disturb the pass.
        popup.AddShownCallback(null);

        popup.Show();
        // The second show finds the list empty, so neither callback is repeated.
        popup.Show();

        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void InitializeAppliesRelativeSortingToRenderersAndCanvasesBelowAndHandsTheItemOn()
    {
        using var host = HeadlessHost.Start();
        UiPopup popup = UiKitFixtures.Item<UiPopup>(UiPopupType.Message);
        popup.SortingOrder = 300;
        popup.SortingLayerName = "Popups";

        var meshChild = new GameObject("Sparkles");
        meshChild.Transform.SetParent(popup.Transform, false);
        MeshRenderer renderer = meshChild.AddComponent<MeshRenderer>();
        meshChild.AddComponent<RelativeSortingOrder>().Order = 2;
        var canvasChild = new GameObject("Badge", typeof(RectTransform));
        canvasChild.Transform.SetParent(popup.Transform, false);
        // The badge is inactive when the popup is initialized, which checks that sorting reaches
        // inactive children too.
        canvasChild.SetActive(false);
        Canvas nested = canvasChild.AddComponent<Canvas>();
        canvasChild.AddComponent<RelativeSortingOrder>().Order = 5;
        UiPopup? handed = null;

        popup.Initialize<UiPopup>(p => handed = p);
        // Starts as true so that a false result can come only from the callback running with null,
        // which is what a popup gives when asked for as a screen.
        bool? asScreen = true;
        popup.Initialize<UiScreen>(s => asScreen = s != null);

        Assert.Same(popup, handed);
        Assert.False(asScreen);
        // Orders are the item's order plus the child's own: 300 + 2 = 302 for the renderer and 300
        // + 5 = 305 for the nested canvas.
        Assert.Equal((302, "Popups"), (renderer.SortingOrder, renderer.SortingLayerName));
        Assert.Equal((305, "Popups"), (nested.SortingOrder, nested.SortingLayerName));
        Assert.False(nested.OverrideSorting);
        Assert.True(popup.Canvas!.OverrideSorting);
    }

    [Fact]
    public void DynamicRelativeSortingFollowsTheNearestItemWheneverEnabled()
    {
        using var host = HeadlessHost.Start();
        UiPopup popup = UiKitFixtures.Item<UiPopup>(UiPopupType.Message);
        popup.SortingOrder = 300;
        var child = new GameObject("Glow");
        // Held inactive while it is set up, so that it is first enabled with its parent, Order and
        // IsDynamic in place.
        child.SetActive(false);
        child.Transform.SetParent(popup.Transform, false);
        MeshRenderer renderer = child.AddComponent<MeshRenderer>();
        RelativeSortingOrder relative = child.AddComponent<RelativeSortingOrder>();
        relative.Order = 2;
        relative.IsDynamic = true;

        child.SetActive(true);
        Assert.Equal(302, renderer.SortingOrder);

        popup.SortingOrder = 400;
        // Switching the child off and on applies the popup's new order, 400 + 2 = 402, without the
        // popup being initialized again.
        child.SetActive(false);
        child.SetActive(true);
        Assert.Equal(402, renderer.SortingOrder);
    }

    [Fact]
    public void TweensOfTheItemAreKilledWhenItIsDisabledWithoutCompleting()
    {
        using var host = HeadlessHost.Start();
        UiPopup popup = UiKitFixtures.Item<UiPopup>(UiPopupType.Message);
        bool completed = false;
        Tweening.Float(0f, 1f, 1f, _ => { }).SetTarget(popup).OnComplete(() => completed = true);

        // No frame has run, so the one-second tween is still at its start. Disabling its target
        // kills it, and a killed tween must not report completion.
        popup.GameObject.SetActive(false);

        Assert.False(Tweening.IsTweening(popup));
        Assert.False(completed);
    }
}
