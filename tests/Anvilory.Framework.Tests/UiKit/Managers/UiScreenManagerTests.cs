/*
 * Tests the screen manager, which shows one screen at a time and has no queue: a show request made
 * while a screen is up is ignored. Changing screens goes through HideCurrentAndShow, which takes
 * the old screen through its full hide and parks it before the new one is initialized. The
 * fixture's templates have no transition, so each of these steps finishes inside the call and no
 * frames are run.
 */
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.Tests.UiKit.Managers;

public sealed class UiScreenManagerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly UiScreenManager manager;

    public UiScreenManagerTests()
    {
        var go = new GameObject("Screens");
        var active = new GameObject("Active");
        active.Transform.SetParent(go.Transform, false);
        var used = new GameObject("Used");
        used.Transform.SetParent(go.Transform, false);
        manager = go.AddComponent<UiScreenManager>();
        manager.Configure(100, "Screens", active.Transform, used.Transform);
        manager.AddTemplate(UiScreenType.Main, UiKitFixtures.ScreenTemplate<UiScreen>(UiScreenType.Main));
        // Registered with its own type so that tests can tell the screens apart by type as well as
        // by key.
        manager.AddTemplate(UiScreenType.ResultWin, UiKitFixtures.ScreenTemplate<WinScreen>(UiScreenType.ResultWin));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneScreenAtATimeAtTheManagersOrder()
    {
        UiScreen? initialized = null;
        manager.Show<UiScreen>(UiScreenType.Main, s => initialized = s);
        UiScreen main = manager.ActiveItem!;

        manager.Show<WinScreen>(UiScreenType.ResultWin);

        Assert.Same(main, initialized);
        // The second request changed nothing: Main is still active and no WinScreen is found.
        Assert.Same(main, manager.ActiveItem);
        Assert.Equal((100, "Screens"), (main.SortingOrder, main.SortingLayerName));
        Assert.Null(manager.GetActiveScreen<WinScreen>());
    }

    [Fact]
    public void HideCurrentAndShowDeinitializesParksThenShowsTheNextScreen()
    {
        var steps = new List<string>();
        manager.Show<UiScreen>(UiScreenType.Main);
        UiScreen main = manager.ActiveItem!;

        // The callbacks follow the order of the parameters. The hidden step records False because
        // the old screen is already inactive by then, and the new screen's init comes only after
        // it.
        manager.HideCurrentAndShow<WinScreen>(
            UiScreenType.ResultWin,
            s => steps.Add("deinit " + (string?)s!.ItemType),
            () => steps.Add("hide"),
            () => steps.Add("hidden " + main.GameObject.ActiveSelf),
            s => steps.Add("init " + s!.GetType().Name),
            () => steps.Add("show"),
            () => steps.Add("shown"));

        Assert.Equal(["deinit Main", "hide", "hidden False", "init WinScreen", "show", "shown"], steps);
        Assert.Same(manager.UsedItemsRoot, main.Transform.Parent);
        Assert.NotNull(manager.GetActiveScreen<WinScreen>());
    }

    [Fact]
    public void HidingWithNoScreenReportsHideAndHiddenAtOnce()
    {
        var steps = new List<string>();
        // With no screen there is nothing to deinitialize, but hide and hidden still run, so a
        // caller waiting for them can go on.
        manager.HideCurrent(_ => steps.Add("deinit"), () => steps.Add("hide"), () => steps.Add("hidden"));
        Assert.Equal(["hide", "hidden"], steps);
    }

    [Fact]
    public void AKeyWithoutTemplateWarnsAndShowsNothing()
    {
        Application.IsDebugBuild = true;
        using var capture = new LogCapture();

        // Shelter has no template, so the call ends in a warning and not in an exception.
        manager.Show<UiScreen>(UiScreenType.Shelter);

        Assert.Equal(["Screen prefab: Shelter doesn't set!"], capture.Messages(LogLevel.Warning));
        Assert.False(manager.IsAnyItemsShown);
    }

    /// <summary>
    /// Adds nothing to its base; its distinct type is what GetActiveScreen and the "init WinScreen"
    /// step depend on.
    /// </summary>
    internal sealed class WinScreen : UiScreen
    {
    }
}
