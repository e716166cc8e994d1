/*
 * Runs the game scene's start-up once and checks what it leaves behind: the framework services,
 * the log, the application settings and the visible screen. State changes are recorded from before
 * the scene loads, so the order of states can be checked as well as the final one.
 */
using Anvilory.Framework.Online.AbTests;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Content;

public sealed class GameSceneTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheSceneRunsTheWholeStartUpQueueAndShowsTheMenu()
    {
        var states = new List<GameStateType>();
        void OnChanged(GameManager manager) => states.Add(manager.GameState);
        // The handler is attached before loading, otherwise a change during start-up could be
        // missed.
        GameManager.OnGameStateChanged += OnChanged;
        try
        {
            GameManager manager = run.StartToMenu();

            // Exactly one change is expected, straight to the menu; a repeated or intermediate
            // state would lengthen the list.
            Assert.Equal([GameStateType.Menu], states);
            Assert.NotNull(FrameworkServices.AnalyticsProcessor);
            Assert.True(Assert.IsType<AbTestService>(FrameworkServices.AbTestService).IsReady);
            Assert.NotNull(FrameworkServices.EventsSamplingService);
            Assert.NotNull(FrameworkServices.AdvertisingManager);
            Assert.True(GameSceneRun.Requests > 0, "the A/B service never asked its server");
            // An initialization failure is tolerated only when its message ends with "Warning".
            Assert.DoesNotContain(run.Messages, e => e.Message.StartsWith("failed to initialize", StringComparison.Ordinal) && !e.Message.EndsWith("Warning", StringComparison.Ordinal));
            // "   at " is how .NET stack trace lines begin, so this catches errors logged with an
            // exception's trace.
            Assert.DoesNotContain(run.Messages, e => e.Level == LogLevel.Error && e.Message.Contains("   at ", StringComparison.Ordinal));

            Assert.Equal(GameManager.TargetFrameRate, Application.TargetFrameRate);
            Assert.False(Input.MultiTouchEnabled);
            Assert.False(manager.LateGuiRoot!.Find("Loader")!.GameObject.ActiveSelf);
            Assert.Same(Camera.Main, manager.GameCamera);
            ScreenBase screen = Assert.Single(manager.GuiRoot!.GetComponentsInChildren<ScreenBase>());
            Assert.Equal(ScreenType.Menu, screen.ScreenType);
            Assert.NotNull(ServicesHub.Instance.CutService.SliceableGroup);

            // The UA tools and the game's widgets reach this manager.
            Assert.Same(manager, Anvilory.Game.Core.State.GameManagerLink.Current);
            Assert.Same(manager.GuiRoot, Anvilory.Game.Core.State.GameManagerLink.GuiRoot);
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler in later tests.
            GameManager.OnGameStateChanged -= OnChanged;
        }
    }
}
