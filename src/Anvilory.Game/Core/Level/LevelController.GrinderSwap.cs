using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;

namespace Anvilory.Game.Core.Level;

/// <summary>The animated grinder swap: the old wheel leaves the blade, slides away and the new one slides in.</summary>
public sealed partial class LevelController
{
    // How far the wheels slide along the mesh root while swapping, in world units.
    private const float SwapSlideDistance = 5f;

    /// <summary>Swaps the grinder for one of another type; ignored during a swap, for the same type or without a grinder.</summary>
    /// <exception cref="InvalidOperationException">The grinder's side is None.</exception>
    public void ChangeGrinderType(GrinderType newGrinderType)
    {
        GrinderMotion? old = GrinderMotion;
        if (isChangingGrinder || newGrinderType == GrinderType || old == null)
        {
            return;
        }

        MeshSide side = old.Side;
        if (side is not (MeshSide.Left or MeshSide.Right))
        {
            throw new InvalidOperationException("The grinder has no side.");
        }

        isChangingGrinder = true;
        GrinderType = newGrinderType;
        GrinderData data = DataHub.Instance.Grinder;
        Rect r = RequireMesh().MeshBoundingRect;
        old.Enabled = false;
        Transform oldTransform = old.Transform;
        Transform meshRoot = old.MeshRoot != null ? old.MeshRoot : throw new InvalidOperationException("The grinder has no mesh root.");
        float outX = side == MeshSide.Right ? r.XMax + data.MotionExtents : r.XMin - data.MotionExtents;
        var outPosition = new Vector3(outX, r.Center.Y, oldTransform.Position.Z);
        float half = data.ChangeGrinderDuration * 0.5f;

        // The mesh root slides along its own x, in its parent's space; the grinder's move does not change it.
        Vector3 slideEnd = meshRoot.LocalPosition - Vector3.Transform(Vector3.UnitX, meshRoot.LocalRotation) * SwapSlideDistance;
        GrinderMotion? incoming = null;
        Vector3 keptPosition = default;
        Quaternion keptRotation = Quaternion.Identity;
        Tweening.Sequence()
            .SetTarget(meshRoot)
            .Append(Tweening.To(() => oldTransform.Position, p => oldTransform.Position = p, outPosition, half))
            .AppendCallback(() =>
            {
                keptPosition = oldTransform.Position;
                keptRotation = oldTransform.Rotation;
                incoming = CopyGrinder(newGrinderType, oldTransform, copy =>
                {
                    copy.Transform.LocalPosition = Vector3.Zero;
                    copy.Transform.LocalRotation = Quaternion.Identity;
                    copy.Transform.SetParent(meshRoot, true);
                    copy.Transform.Position += meshRoot.Right * SwapSlideDistance;
                    GrinderMotion motion = copy.GetComponent<GrinderMotion>()!;
                    motion.InjectSide(side);
                    motion.Enabled = false;
                });
            })
            .Append(Tweening.To(() => meshRoot.LocalPosition, p => meshRoot.LocalPosition = p, slideEnd, half))
            .AppendCallback(() =>
            {
                if (incoming == null)
                {
                    return;
                }

                incoming.Transform.SetParent(Transform, true);
                incoming.Transform.SetPositionAndRotation(keptPosition, keptRotation);
                incoming.Enabled = true;
                MeshDeformer = incoming.GetComponent<MeshDeformerBehaviour>();
                Destroy(old.GameObject);
                isChangingGrinder = false;
                GrinderMotion = incoming;
            });
    }
}
