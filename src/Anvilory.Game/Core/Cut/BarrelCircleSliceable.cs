using Anvilory.Engine.Slicing;

namespace Anvilory.Game.Core.Cut;

/// <summary>A barrel, guitar, pipe or fruit: both pieces fly off together the way the sword went.</summary>
public sealed class BarrelCircleSliceable : ThrownSliceable
{
    protected override void ResultCallback(SliceResult result, CutSide cutSide, Vector3 point, SwordCut sword)
    {
        base.ResultCallback(result, cutSide, point, sword);
        RequireSide(cutSide);
        float x = cutSide == CutSide.Right ? Between(0f, 3f) : Between(-3f, 0f);
        float y = Between(0f, 2f);
        Throw(result.NegativePiece, x, y);
        Throw(result.PositivePiece, x, y);
        CreatePlainEffect(point);
    }
}
