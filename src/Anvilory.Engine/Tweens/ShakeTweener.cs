namespace Anvilory.Engine.Tweens;

/// <summary>
/// A random shake around the start value: a path of random offsets within a per-axis strength, ending back at the start.
/// The path is drawn when the shake first plays.
/// </summary>
public sealed class ShakeTweener : Tweener<Vector3>
{
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3[] points = Array.Empty<Vector3>();

    internal ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(getter, setter, Vector3.Zero, duration, TweenOps.Vector3)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        ease = Ease.Linear;
    }

    protected override void Startup()
    {
        base.Startup();
        int segments = Math.Max(2, (int)MathF.Round(vibrato * Duration(false)));
        points = new Vector3[segments + 1];
        // The engine's stream, so a seeded run shakes the same way every time.
        Vector3 direction = RandomUnit();
        for (int i = 1; i < segments; i++)
        {
            float scale = fadeOut ? (segments - i) / (float)segments : 1f;
            points[i] = direction * strength * scale;
            direction = Turn(-direction, EngineRandom.Range(0f, 1f) * randomness);
        }
    }

    protected override Vector3 Evaluate(int loop, float eased)
    {
        int segments = points.Length - 1;
        float x = Math.Clamp(eased, 0f, 1f) * segments;
        int i = Math.Min((int)x, segments - 1);
        return StartValue + Vector3.Lerp(points[i], points[i + 1], x - i);
    }

    private static Vector3 RandomUnit()
    {
        for (int attempt = 0; attempt < 16; attempt++)
        {
            var v = new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
            float lengthSquared = v.LengthSquared();
            if (lengthSquared > 1e-4f && lengthSquared <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }

        return Vector3.UnitX;
    }

    // Tilts a unit direction by the given degrees about a random axis across it.
    private static Vector3 Turn(Vector3 direction, float degrees)
    {
        Vector3 axis = Vector3.Cross(direction, RandomUnit());
        if (axis.LengthSquared() < 1e-6f)
        {
            return direction;
        }

        return Vector3.Normalize(Vector3.Transform(direction, Quat.AngleAxis(degrees, axis)));
    }
}
