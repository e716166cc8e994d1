using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Grinder;

/// <summary>The flip: a one-second swing of the grinder round the blade to its other edge.</summary>
public sealed partial class GrinderMotion
{
    private const float FlipOffsetSeconds = 0.5f;
    private const float FlipAngleSeconds = 1f;
    private const float FlipSideSwitchSeconds = 0.5f;

    private Sequence? flipSequence;
    private float flipRadius;
    private float flipAngle;
    private float flipMaxDepth;

    /// <summary>True while a flip runs.</summary>
    public bool IsFlipping => flipSequence != null;

    /// <summary>Swings the grinder round the blade to the other edge; a flip during a flip restarts from where it stands.</summary>
    /// <exception cref="InvalidOperationException">The side is None.</exception>
    public void Flip()
    {
        isDragging = false;
        Sequence? running = flipSequence;
        flipSequence = null;
        running?.Kill();

        LevelController? level = (levelService ?? ServicesHub.Instance.LevelService).ActiveLevel;
        if (level == null || level.MeshGenerator == null)
        {
            throw new InvalidOperationException("No level to flip the grinder in.");
        }

        Rect r = level.MeshGenerator.MeshBoundingRect;
        float radius = Transform.Position.X - r.Center.X;
        float startAngle;
        switch (Side)
        {
            case MeshSide.Right:
                startAngle = 0f;
                break;
            case MeshSide.Left:
                radius = -radius;
                startAngle = MathF.PI;
                break;
            default:
                throw new InvalidOperationException("The grinder has no side.");
        }

        flipRadius = radius;
        flipAngle = startAngle;
        flipMaxDepth = DataHub.Instance.Shapes.GetData(level.ShapeType).WorldSize.Z;
        float edgeToSideOffset = DataHub.Instance.Shapes.EdgeToSideOffset;
        Transform swordRoot = level.SwordRoot != null ? level.SwordRoot.Transform : level.Transform;

        Sequence sequence = Tweening.Sequence();
        sequence
            .SetTarget(this)
            .Append(Tweening.To(() => flipRadius, v => flipRadius = v, edgeToSideOffset, FlipOffsetSeconds))
            .Join(Tweening.To(() => flipAngle, v => flipAngle = v, MathF.PI - startAngle, FlipAngleSeconds))
            .InsertCallback(FlipSideSwitchSeconds, () => Side = Side.GetOpposite())
            .OnUpdate(() => PlaceOnFlip(swordRoot.Position))
            .OnComplete(() =>
            {
                if (flipSequence == sequence)
                {
                    flipSequence = null;
                }
            });
        flipSequence = sequence;
    }

    /// <summary>Where a flip puts the grinder for a radius and angle about the blade's root, and how it turns it.</summary>
    public static (Vector3 position, Quaternion rotation) GetFlipPlacement(Vector3 root, float radius, float angle, float maxDepth, float y)
    {
        float depth = maxDepth * Mathf.Clamp01(angle / MathF.PI);
        Vector3 axis = root + new Vector3(0f, 0f, depth);
        Vector3 position = axis + new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
        position.Y = y;

        // Up points from the wheel to the blade's middle line, level with the floor.
        Vector3 up = axis - position;
        up.Y = 0f;
        Vector3 forward = Vector3.Cross(Vector3.UnitY, up);
        return (position, Quat.LookRotation(forward, up));
    }

    private void PlaceOnFlip(Vector3 root)
    {
        (Vector3 position, Quaternion rotation) = GetFlipPlacement(root, flipRadius, flipAngle, flipMaxDepth, Transform.Position.Y);
        Transform.SetPositionAndRotation(position, rotation);
    }
}
