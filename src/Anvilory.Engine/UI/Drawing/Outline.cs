namespace Anvilory.Engine.UI.Drawing;

/// <summary>A shadow drawn at the four diagonal offsets, which outlines text and shapes.</summary>
public sealed class Outline : Shadow
{
    protected override IEnumerable<Vector2> Offsets()
    {
        Vector2 d = EffectDistance;
        yield return d;
        yield return new Vector2(d.X, -d.Y);
        yield return new Vector2(-d.X, d.Y);
        yield return -d;
    }
}
