using Anvilory.Engine.Slicing;

namespace Anvilory.Game.Core.Cut;

/// <summary>A log, bamboo, mat or palm: the piece on the far side of the cut flies off sideways and up.</summary>
public sealed class LogSliceable : ThrownSliceable
{
    protected override void ResultCallback(SliceResult result, CutSide cutSide, Vector3 point, SwordCut sword)
    {
        base.ResultCallback(result, cutSide, point, sword);
        RequireSide(cutSide);
        if (cutSide == CutSide.Right)
        {
            Throw(result.NegativePiece, Between(0.4f, 3f), Between(0.1f, 2f));
        }
        else
        {
            Throw(result.PositivePiece, Between(-3f, -0.4f), Between(0.1f, 2f));
        }

        CreateTurnedEffect(point, sword);
    }
}
