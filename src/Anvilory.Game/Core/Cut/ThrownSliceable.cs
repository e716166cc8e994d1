namespace Anvilory.Game.Core.Cut;

/// <summary>The object kinds that throw their pieces off the cut; each carries the effect shown at the cut.</summary>
public abstract class ThrownSliceable : Sliceable
{
    [SerializeField] private GameObject? vfx;

    public GameObject? Vfx
    {
        get => vfx;
        set => vfx = value;
    }

    /// <summary>A uniform value in the closed range.</summary>
    protected static float Between(float min, float max) => EngineRandom.Range(min, max);

    protected static void RequireSide(CutSide cutSide)
    {
        if (cutSide is not (CutSide.Left or CutSide.Right))
        {
            throw new InvalidOperationException("A slice needs a cut side of Left or Right.");
        }
    }

    /// <summary>The cut effect turned so its forward axis is the sword's right, moved out of the cut toward the camera.</summary>
    protected void CreateTurnedEffect(Vector3 point, SwordCut sword)
    {
        GameObject? effect = CreateEffect(vfx, point);
        if (effect == null)
        {
            return;
        }

        Vector3 right = sword.Transform.Right;
        if (right.LengthSquared() > float.Epsilon)
        {
            effect.Transform.Rotation = Quat.FromToRotation(Vector3.UnitZ, right);
        }

        effect.Transform.Position += 2f * effect.Transform.Forward + new Vector3(0f, 0f, -1f);
    }

    protected void CreatePlainEffect(Vector3 point) => CreateEffect(vfx, point);

    protected void CreateEffectAtPart() => CreateEffect(vfx, Transform.Position);
}
