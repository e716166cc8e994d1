/*
 * Checks the components that carry UA settings into the scene: grinder scale, square view, GUI
 * visibility, cheats and the cross at the pointer. The tests put a component on a bare object in a
 * headless host, change a setting or feed input, and look at the object for the effect and its
 * undoing. Where a component needs the game manager, a FakeGameLink takes its place and records
 * the requested states without entering them.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Ua.Appliers;
using Anvilory.Game.Tests.Shell.Widgets;

namespace Anvilory.Game.Tests.Shell.Ua.Appliers;

public sealed class UaSceneAppliersTests
{
    [Fact]
    public void TheGrinderScaleIsUniformWhileOnAndTheScaleFoundComesBackWhenOffOrDestroyed()
    {
        using var host = HeadlessHost.Start();
        var grinder = (GrinderImpl)ServicesHub.Instance.UaService.Grinder;
        var go = new GameObject("Grinder");
        // Three different axis values make sure that the restored scale is the one found and not a
        // uniform one.
        go.Transform.LocalScale = new Vector3(1f, 2f, 3f);
        go.AddComponent<UaGrinderScale>();

        grinder.Combos[0].SetCustomValue(1.5f);
        grinder.Combos[0].SetCustomValueEnabled(true);
        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
        grinder.Combos[0].SetCustomValueEnabled(false);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.LocalScale);

        grinder.Combos[0].SetCustomValueEnabled(true);
        // Destroys the component alone while the override is on, so the object survives and its
        // scale can be checked.
        EngineObject.DestroyImmediate(go.GetComponent<UaGrinderScale>()!);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.LocalScale);
    }

    [Fact]
    public void TheSquareViewOnAPortraitScreenGivesAFullWidthSquareAndASquareReferenceResolution()
    {
        using var host = HeadlessHost.Start();
        Screen.SetResolution(1080, 1920);
        var camera = (CameraImpl)ServicesHub.Instance.UaService.Camera;
        var cameraObject = new GameObject("Camera");
        var gameCamera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<UaSquareCamera>();
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        // Set before the applier is added, so this is the resolution it finds and later gives
        // back.
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        canvasObject.AddComponent<UaSquareCanvasScaler>();

        camera.SetSquare(true);
        // 1080 / 1920 = 0.5625, so the view is 1080 by 1080 pixels at the bottom of the screen.
        // The canvas instead takes the longer reference side, 1920, for both axes.
        Assert.Equal(new Rect(0f, 0f, 1f, 0.5625f), gameCamera.Rect);
        Assert.Equal(new Vector2(1920f, 1920f), scaler.ReferenceResolution);

        camera.SetSquare(false);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), gameCamera.Rect);
        Assert.Equal(new Vector2(1080f, 1920f), scaler.ReferenceResolution);

        camera.SetSquare(true);
        // Disabling differs between the two: the scaler gets its resolution back, while the camera
        // keeps its square rect.
        canvasObject.GetComponent<UaSquareCanvasScaler>()!.Enabled = false;
        cameraObject.GetComponent<UaSquareCamera>()!.Enabled = false;
        Assert.Equal(new Vector2(1080f, 1920f), scaler.ReferenceResolution);
        Assert.Equal(new Rect(0f, 0f, 1f, 0.5625f), gameCamera.Rect);
    }

    [Fact]
    public void TheGuiSwitchTurnsTheAssignedCanvasOffAndOnFromTheFirstFrame()
    {
        using var host = HeadlessHost.Start();
        var gui = (GuiImpl)ServicesHub.Instance.UaService.Gui;
        gui.SetGuiEnabled(false);
        var canvas = new GameObject("Gui", typeof(RectTransform)).AddComponent<Canvas>();
        var uaSwitch = new GameObject("Switch").AddComponent<UaGuiRootSwitch>();
        uaSwitch.GuiRoot = canvas;
        // The canvas is assigned after the component was added, so the setting already made takes
        // effect in the first frame. Later changes act at once, without a frame in between.
        Assert.True(canvas.Enabled);

        host.RunFrames(1);
        Assert.False(canvas.Enabled);
        gui.SetGuiEnabled(true);
        Assert.True(canvas.Enabled);

        EngineObject.DestroyImmediate(uaSwitch.GameObject);
        // With the switch destroyed, the setting must no longer reach the canvas, which stays as
        // it was.
        gui.SetGuiEnabled(false);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void UnlockAllCompletesAHundredLevelsThenOpensEveryCollectionAndSwordThenShowsTheMenu()
    {
        using var host = HeadlessHost.Start();
        FakeGameLink game = FakeGameLink.Register();
        ServicesHub hub = ServicesHub.Instance;
        var misc = (MiscImpl)hub.UaService.Misc;
        var stateSet = new GameObject("Cheats").AddComponent<UaStateSet>();
        int level = hub.PlayerDataService.CurrentLevel;

        // A disabled component must ignore both clicks: the level stays the same and no state is
        // requested.
        stateSet.Enabled = false;
        misc.ClickUnlockAll();
        misc.ClickWinLevel();
        Assert.Equal(level, hub.PlayerDataService.CurrentLevel);
        Assert.Empty(game.States);

        stateSet.Enabled = true;
        misc.ClickUnlockAll();

        Assert.Equal(level + UaStateSet.UnlockAllLevels, hub.PlayerDataService.CurrentLevel);
        CollectionsData collections = DataHub.Instance.Collections;
        for (int i = 0; i < collections.CollectionsCount; i++)
        {
            SingleCollectionData data = collections.GetCollectionData(i);
            // The sum over the three qualities is the number of swords that must be unlocked. It
            // is compared with the count read through the prefs service, so the unlocking must
            // have been stored.
            int swords = data.GetSwordsCount(CollectionSwordQuality.Simple) + data.GetSwordsCount(CollectionSwordQuality.Rare)
                + data.GetSwordsCount(CollectionSwordQuality.Exclusive);
            Assert.True(new CollectionPrefsStorage(i, hub.PrefsService).IsUnlocked);
            Assert.Equal(swords, SingleCollectionDataExtension.GetUnlockedSwordsCount(i, hub.PrefsService));
        }

        misc.ClickWinLevel();
        // The exact list pins the order, Menu from unlocking and Result from winning, and shows
        // that the clicks made while disabled were not kept for later.
        Assert.Equal(new[] { GameStateType.Menu, GameStateType.Result }, game.States);
    }

    [Fact]
    public void TheCrossFollowsTheHeldPointerUnderTheGuiRootAndGoesInTheFrameItIsLifted()
    {
        using var host = HeadlessHost.Start();
        FakeGameLink game = FakeGameLink.Register();
        game.GuiRoot = new GameObject("GuiRoot").Transform;
        // The presenter creates its cross from this template, so it is registered before the first
        // press.
        UaCrossTemplate.Register();
        var presenter = new GameObject("Taps").AddComponent<UaTapPositionsPresenter>();

        InputFeed.PointerDown(0, new Vector2(100f, 200f));
        // Input is handled during a frame, so a press or a lift shows its effect after one has
        // run.
        host.RunFrames(1);
        GameObject first = presenter.ActiveCross!;
        Assert.Same(game.GuiRoot, first.Transform.Parent);
        Assert.Equal(0f, first.Transform.LocalPosition.Z);

        InputFeed.PointerUp(0, new Vector2(100f, 200f));
        host.RunFrames(1);
        Assert.Null(presenter.ActiveCross);
        Assert.False(first.IsAlive());

        // A press by another pointer id must also work, and it gets a new cross, not the destroyed
        // one.
        InputFeed.PointerDown(1, new Vector2(10f, 20f));
        host.RunFrames(1);
        Assert.NotNull(presenter.ActiveCross);
        Assert.NotSame(first, presenter.ActiveCross);

        GameObject second = presenter.ActiveCross!;
        // The cross hangs under the GUI root and would outlive the presenter, so the presenter has
        // to remove it. Destroy is deferred, hence the extra frame.
        EngineObject.Destroy(presenter.GameObject);
        host.RunFrames(1);
        Assert.False(second.IsAlive());
    }
}
