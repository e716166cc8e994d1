/*
 * Tests how the popup manager decides between showing, queueing and ignoring a request, and how it
 * reuses popups. Shown popups sit under one root; hidden ones are parked under another, to be
 * taken up again for the same key. Hiding the last shown popup serves the queue once its hidden
 * step is done. The constructor registers a template for each key used, except Gallery, which the
 * missing-template tests rely on.
 */
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.Tests.UiKit.Managers;

public sealed class UiPopupManagerTests : IDisposable
{
    /// <summary>
    /// Sorting order of the lowest popup; each overlay in these tests is stacked 100 above the one
    /// below.
    /// </summary>
    private const int Base = 1000;

    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly UiPopupManager manager;

    public UiPopupManagerTests()
    {
        var go = new GameObject("Popups");
        var active = new GameObject("Active");
        active.Transform.SetParent(go.Transform, false);
        var used = new GameObject("Used");
        used.Transform.SetParent(go.Transform, false);
        manager = go.AddComponent<UiPopupManager>();
        manager.Configure(Base, "Popups", active.Transform, used.Transform);
        foreach (string key in new[] { UiPopupType.Common, UiPopupType.RateUs, UiPopupType.Settings, UiPopupType.Message })
        {
            manager.AddTemplate(key, UiKitFixtures.PopupTemplate<UiPopup>(key));
        }

        // This popup's hide lasts until the test calls FinishHide. The other templates have no
        // transition, so their hides complete inside the call.
        manager.AddTemplate(UiPopupType.Unlock, UiKitFixtures.PopupTemplate<UiPopup>(UiPopupType.Unlock, go => go.AddComponent<ManualTransition>()));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void NormalRequestsQueueBehindAShownPopupWhileAnOverlayStacksAStepHigher()
    {
        Assert.NotNull(manager.Show<UiPopup>(UiPopupType.Common));
        // A queued request also returns its info, so a non-null result means accepted, not shown.
        PopupQueueInfo? queued = manager.Show<UiPopup>(UiPopupType.RateUs);
        Assert.NotNull(manager.Show<UiPopup>(UiPopupType.Message, isOverlayPopup: true));

        Assert.True(manager.IsInQueue(queued!));
        Assert.Equal([(UiPopupType.Common, Base), (UiPopupType.Message, Base + 100)], Stack());
        Assert.Equal("Popups", manager.ActiveItem!.SortingLayerName);

        manager.HideCurrent();
        // Hiding the overlay uncovers Common, and the queue still waits because a popup is shown.
        Assert.Equal(UiPopupType.Common, (string?)manager.ActiveItem!.ItemType);
        Assert.False(manager.IsQueueEmpty);

        manager.HideCurrent();
        Assert.Equal([(UiPopupType.RateUs, Base)], Stack());
        Assert.True(manager.IsQueueEmpty);
    }

    [Fact]
    public void RequestsForAQueuedOrShownKeyAreIgnored()
    {
        manager.Show<UiPopup>(UiPopupType.RateUs);

        // Being an overlay does not get a request past the duplicate check.
        Assert.Null(manager.Show<UiPopup>(UiPopupType.RateUs, isOverlayPopup: true));
        Assert.NotNull(manager.Show<UiPopup>(UiPopupType.Settings));
        // A separately made key with the same text counts as the same request, here against the
        // queued Settings.
        Assert.Null(manager.Show<UiPopup>(new UiPopupType.PopupDefinition("Settings")));

        // The first hide brings up Settings from the queue and the second hides it. Had a
        // duplicate been queued, a popup would still be shown.
        manager.HideCurrent();
        manager.HideCurrent();
        Assert.Empty(Stack());
        Assert.True(manager.IsQueueEmpty);
    }

    [Fact]
    public void APopupRequestedFromTheHideCallbackOfTheOnlyPopupIsShownAtOnceAtTheBase()
    {
        manager.Show<UiPopup>(UiPopupType.Common);

        // The popup has already left the stack when its hide callback runs, so the new request
        // neither queues behind it nor gets the overlay order of 1100.
        manager.HideCurrent(() => manager.Show<UiPopup>(UiPopupType.Settings));

        Assert.Equal([(UiPopupType.Settings, Base)], Stack());
        Assert.Equal(UiPopupType.Settings, (string?)manager.ActiveItem!.ItemType);
    }

    [Fact]
    public void AQueuedRequestIsServedAfterTheHiddenStepNotWhenTheHideStarts()
    {
        var steps = new List<string>();
        manager.Show<UiPopup>(UiPopupType.Unlock);
        manager.Show<UiPopup>(UiPopupType.Settings, showCallback: () => steps.Add("settings shows"));
        var transition = manager.ActiveItem!.GetComponent<ManualTransition>()!;

        manager.HideCurrent(() => steps.Add("hide"), () => steps.Add("hidden"));
        Assert.Equal(["hide"], steps);
        // The popup stops being the active one as soon as its hide starts, yet the queue is held
        // back until the transition ends.
        Assert.Null(manager.ActiveItem);
        Assert.False(manager.IsQueueEmpty);

        transition.FinishHide();
        // The hidden callback runs before the queued popup's show callback.
        Assert.Equal(["hide", "hidden", "settings shows"], steps);
        Assert.Equal([(UiPopupType.Settings, Base)], Stack());
    }

    [Fact]
    public void AKeyShownAgainReusesItsParkedInstanceAndReappliesRelativeSorting()
    {
        manager.Show<UiPopup>(UiPopupType.Message);
        UiPopup first = manager.ActiveItem!;
        var child = new GameObject("Glow");
        child.Transform.SetParent(first.Transform, false);
        MeshRenderer renderer = child.AddComponent<MeshRenderer>();
        child.AddComponent<RelativeSortingOrder>().Order = 3;
        var initialized = new List<UiPopup?>();

        manager.HideCurrent();
        Assert.Same(manager.UsedItemsRoot, first.Transform.Parent);
        Assert.False(first.GameObject.ActiveSelf);
        // Wiped so that the expected 1000 + 3 = 1003 can come only from sorting being applied
        // again on reuse.
        renderer.SortingOrder = 0;

        manager.Show<UiPopup>(UiPopupType.Message, initializeCallback: initialized.Add);

        Assert.Same(first, manager.ActiveItem);
        Assert.Same(manager.ActiveItemsRoot, first.Transform.Parent);
        // The initialize callback runs for a reused popup as well, with the same instance.
        Assert.Equal([first], initialized);
        Assert.Equal(Base + 3, renderer.SortingOrder);
        // Reuse must not add a second entry for the key.
        Assert.Single(manager.UsedItems);
    }

    [Fact]
    public void AKeyWithoutTemplateWarnsAndLeavesNothingShown()
    {
        Application.IsDebugBuild = true;
        using var capture = new LogCapture();

        Assert.Null(manager.Show<UiPopup>(UiPopupType.Gallery));

        Assert.Equal(["Popup prefab: Gallery doesn't set!"], capture.Messages(LogLevel.Warning));
        Assert.Null(manager.ActiveItem);
        Assert.Empty(manager.ActiveItems);
        Assert.False(manager.UsedItems.ContainsKey(UiPopupType.Gallery));
        // A failed request must leave no trace that would block or queue the next one.
        Assert.NotNull(manager.Show<UiPopup>(UiPopupType.Common));
    }

    [Fact]
    public void AQueuedRequestWithoutTemplateIsDroppedAndTheNextOneServed()
    {
        manager.Show<UiPopup>(UiPopupType.Common);
        // Gallery has no template and stands ahead of Settings; when its turn comes it must not
        // stall the queue.
        manager.Show<UiPopup>(UiPopupType.Gallery);
        manager.Show<UiPopup>(UiPopupType.Settings);

        manager.HideCurrent();

        Assert.Equal([(UiPopupType.Settings, Base)], Stack());
        Assert.True(manager.IsQueueEmpty);
    }

    [Fact]
    public void HidingWithNothingShownCallsNothing()
    {
        int calls = 0;
        manager.HideCurrent(() => calls++, () => calls++);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void APopupDestroyedWhileParkedIsMadeAgainFromItsTemplate()
    {
        manager.Show<UiPopup>(UiPopupType.Message);
        UiPopup first = manager.ActiveItem!;
        manager.HideCurrent();
        // Destroys the parked popup behind the manager's back, so the manager still holds a
        // reference to a dead object.
        EngineObject.DestroyImmediate(first.GameObject);

        manager.Show<UiPopup>(UiPopupType.Message);

        Assert.NotNull(manager.ActiveItem);
        Assert.NotSame(first, manager.ActiveItem);
        // Checks the whole parent chain, not just the popup's own flag.
        Assert.True(manager.ActiveItem!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Reduces the shown popups to key and sorting order, lowest first, so that one comparison
    /// covers which are shown, their order and their layers.
    /// </summary>
    private List<(string?, int)> Stack() => manager.ActiveItems.Select(p => ((string?)p.ItemType, p.SortingOrder)).ToList();
}
