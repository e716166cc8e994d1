namespace Anvilory.Engine.Tweens;

/// <summary>
/// A punch: from the start value toward start + punch and back, swinging <c>vibrato</c> times a second with a decaying
/// amplitude and ending at the start value. Elasticity (0-1) is how far the swings go past the start the other way.
/// </summary>
public sealed class PunchTweener : Tweener<Vector3>
{
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, Vector3.Zero, duration, TweenOps.Vector3)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    protected override Vector3 Evaluate(int loop, float eased)
    {
        float t = Math.Clamp(eased, 0f, 1f);
        int halfSwings = Math.Max(1, (int)MathF.Round(vibrato * Duration(false)));
        float wave = MathF.Sin(MathF.PI * halfSwings * t);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        return StartValue + punch * ((1f - t) * wave);
    }
}
