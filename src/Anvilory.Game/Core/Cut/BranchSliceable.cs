/*
 * After the base callback marks both pieces with the strike's id, the sword's direction picks one
 * piece, which takes over the sub-branches' joints before it is launched; the other gets no
 * velocity here.
 */
using Anvilory.Engine.Slicing;

namespace Anvilory.Game.Core.Cut;

/// <summary>A branch: like a log, and the sub-branches above the cut go with the thrown piece on their joints.</summary>
public sealed class BranchSliceable : ThrownSliceable
{
    [SerializeField] private ChildBranchInfo[] children = [];

    public ChildBranchInfo[] Children
    {
        get => children;
        set => children = value;
    }

    protected override void ResultCallback(SliceResult result, CutSide cutSide, Vector3 point, SwordCut sword)
    {
        base.ResultCallback(result, cutSide, point, sword);
        RequireSide(cutSide);
        GameObject? thrown = cutSide == CutSide.Right ? result.NegativePiece : result.PositivePiece;
        if (thrown != null)
        {
            CarryChildren(thrown, point);
        }

        if (cutSide == CutSide.Right)
        {
            Throw(thrown, Between(0f, 3f), Between(0f, 2f));
        }
        else
        {
            Throw(thrown, Between(-3f, 0f), Between(0f, 2f));
        }

        CreateTurnedEffect(point, sword);
    }

    private void CarryChildren(GameObject thrown, Vector3 point)
    {
        Rigidbody? body = thrown.GetComponent<Rigidbody>();
        foreach (ChildBranchInfo child in children)
        {
            // The joint is looked up in the child's Awake, so it is null before that or when the
            // object has none.
            if (child == null || child.FixedJoint == null)
            {
                continue;
            }

            Transform pivot = child.Pivot != null ? child.Pivot : child.Transform;
            // Only world height counts: with the cut at y = 2, a pivot at 2 is carried, one at 1.5
            // keeps its present connection.
            if (pivot.Position.Y >= point.Y)
            {
                child.FixedJoint.ConnectedBody = body;
            }
        }

        // Left in place, the piece's own joint would hold it back against the throw.
        FixedJoint? own = thrown.GetComponent<FixedJoint>();
        if (own != null)
        {
            Destroy(own);
        }
    }
}
