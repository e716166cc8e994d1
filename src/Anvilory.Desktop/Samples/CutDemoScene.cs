using Anvilory.Game.Content;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// The game scene taken straight to the cut stage once the menu is up, with the blade ground to its outline, so an
/// input script can swipe through the row. Run with <c>--scene cut-demo</c>.
/// </summary>
internal static class CutDemoScene
{
    public const string Name = "cut-demo";

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        GameManager manager = GameScene.Build(scene);
        manager.GameObject.AddComponent<ToCut>();
    }

    private sealed class ToCut : Behaviour
    {
        private int step;

        protected override void Update()
        {
            IGameManagerLink? manager = GameManagerLink.Current;
            if (manager == null)
            {
                return;
            }

            if (step == 0 && manager.GameState == GameStateType.Menu)
            {
                manager.SetGameState(GameStateType.Reset);
                step = 1;
            }
            else if (step == 1 && ServicesHub.Instance.LevelService.ActiveLevel is { } level && level.MeshGenerator != null)
            {
                foreach (MeshSide side in new[] { MeshSide.Left, MeshSide.Right })
                {
                    PerfectSwordCreator.PartialGrind(level.MeshGenerator, level.ShapeType, side);
                    level.Shape!.Strength!.RemoveSide(side);
                }

                level.DisposeGrinder();
                manager.SetGameState(GameStateType.Cut);
                step = 2;
            }
        }
    }
}
