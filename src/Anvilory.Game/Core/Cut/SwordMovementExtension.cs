namespace Anvilory.Game.Core.Cut;

public static class SwordMovementExtension
{
    /// <summary>The sword movement on the cut's object or one of its parents, or null.</summary>
    public static SwordMovement? GetMovement(this SwordCut swordCut)
    {
        ArgumentNullException.ThrowIfNull(swordCut);
        return swordCut.GetComponentInParent<SwordMovement>(includeInactive: true);
    }
}
