/*
 * Starts the game scene, sizes the window, enters the level and compares screen rectangles in
 * pixels. The test gets the interface zones from Find and OnScreen and the sword's area from
 * Blade. Both helpers project world positions to screen points, through the canvas for the
 * interface and through the game camera for the blade, so the rectangles share one space and can
 * be tested for overlap. Each case needs a fresh GameSceneRun, which Dispose ends.
 */
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Screens;

/// <summary>The game screen keeps its zones apart in tall and wide windows: the top panel, the bottom buttons and the blade.</summary>
public sealed class ScreenZonesTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(300, 1500)]
    [InlineData(1500, 300)]
    [InlineData(900, 900)]
    public void ThePanelTheButtonsAndTheBladeDoNotOverlap(int width, int height)
    {
        GameManager manager = run.StartToMenu();
        // The window gets its size before the level is restarted and the screen opens, so layout
        // and blade are both measured at the tested size.
        Screen.SetResolution(width, height);
        ServicesHub.Instance.LevelService.Restart();
        manager.SetGameState(GameStateType.InGame);
        run.Host.RunSeconds(2f);
        ScreenBase screen = Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens);

        Rect panel = OnScreen(Find(screen, "TopPanel"));
        Rect stars = OnScreen(Find(screen, "StarsBar"));
        Rect retry = OnScreen(Find(screen, "RetryButton"));
        Rect flip = OnScreen(Find(screen, "FlipButton"));
        Rect blade = Blade(manager);

        // Two opposite corners are enough here: a rectangle with sides along the axes lies inside
        // another when both its corners do.
        Assert.True(panel.Contains(stars.Min) && panel.Contains(stars.Max), $"stars {stars} outside the panel {panel}");
        Assert.False(retry.Overlaps(flip), $"retry {retry} on flip {flip}");
        foreach ((string name, Rect zone) in new[] { ("panel", panel), ("retry", retry), ("flip", flip) })
        {
            Assert.False(zone.Overlaps(blade), $"{name} {zone} covers the blade {blade}");
        }
    }

    private static RectTransform Find(ScreenBase screen, string name) =>
        screen.GetComponentsInChildren<RectTransform>(true).First(t => t.GameObject.Name == name);

    private static Rect OnScreen(RectTransform t)
    {
        // Corners 0 and 2 lie diagonally opposite, and their projections serve as the minimum and
        // the maximum of the rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        t.GetWorldCorners(corners);
        Canvas canvas = t.GetComponentInParent<Canvas>()!;
        Vector2 min = canvas.WorldToScreenPoint(corners[0]);
        Vector2 max = canvas.WorldToScreenPoint(corners[2]);
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Blade(GameManager manager)
    {
        LevelController level = ServicesHub.Instance.LevelService.ActiveLevel!;
        Rect r = level.MeshGenerator!.MeshBoundingRect;
        float z = level.SwordRoot!.Transform.Position.Z;
        // The mesh bounds are flat and local to the sword, so the corner is first moved to world
        // space. Its depth is then set to that of the sword root, so both corners are projected
        // from the same distance.
        Vector3 a = manager.GameCamera!.WorldToScreenPoint(level.SwordRoot.Transform.TransformPoint(new Vector3(r.XMin, r.YMin, 0f)) with { Z = z });
        Vector3 b = manager.GameCamera.WorldToScreenPoint(level.SwordRoot.Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0f)) with { Z = z });
        // A turned sword can swap the projected corners, so the smaller and larger values are
        // sorted out: X values of 400 and 100 give a span from 100 to 400.
        return Rect.MinMaxRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }
}
