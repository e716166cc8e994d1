using Anvilory.Engine.Slicing;

namespace Anvilory.Game.Core.Cut;

/// <summary>A pillow: both pieces vanish in a puff at the pillow's place.</summary>
public sealed class PillowSliceable : ThrownSliceable
{
    protected override void ResultCallback(SliceResult result, CutSide cutSide, Vector3 point, SwordCut sword)
    {
        base.ResultCallback(result, cutSide, point, sword);
        CreateEffectAtPart();
        if (result.NegativePiece != null)
        {
            Destroy(result.NegativePiece);
        }

        if (result.PositivePiece != null)
        {
            Destroy(result.PositivePiece);
        }
    }
}
