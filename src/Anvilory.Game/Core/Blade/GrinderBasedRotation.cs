using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// Turns the sword about the vertical axis while the grinder stands out beyond the blade's edge on its side, so the
/// wheel seems to swing round it. Only while grinding; on the sword root; main thread.
/// </summary>
public sealed class GrinderBasedRotation : Behaviour
{
    private ILevelService? levelService;

    /// <summary>The turn in degrees for a grinder standing <paramref name="beyondEdge"/> world units past the blade's edge.</summary>
    public static float GetAngle(float beyondEdge, ShapesData shapes, bool rightFacesUp)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        float span = shapes.EdgeToSideOffset - shapes.EdgeRotationOffset;
        float t = span <= 0f ? (beyondEdge >= shapes.EdgeToSideOffset ? 1f : 0f) : Mathf.Clamp01((beyondEdge - shapes.EdgeRotationOffset) / span);
        return t * shapes.SideRotationMaxAngle * (rightFacesUp ? 1f : -1f);
    }

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void Update()
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager == null || manager.GameState != GameStateType.InGame || levelService == null)
        {
            return;
        }

        Level.LevelController? level = levelService.ActiveLevel;
        GrinderMotion? grinder = level != null ? level.GrinderMotion : null;
        if (level == null || grinder == null || level.MeshGenerator == null)
        {
            Transform.Rotation = Quaternion.Identity;
            return;
        }

        Rect r = level.MeshGenerator.MeshBoundingRect;
        float x = grinder.Transform.Position.X;
        float d = grinder.Side switch
        {
            MeshSide.Right => x - r.XMax,
            MeshSide.Left => r.XMin - x,
            _ => throw new InvalidOperationException(),
        };
        float angle = GetAngle(d, DataHub.Instance.Shapes, grinder.Transform.Right.Y >= 0f);
        Transform.Rotation = Quat.AngleAxis(angle, Vector3.UnitY);
    }
}
