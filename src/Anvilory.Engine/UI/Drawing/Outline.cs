namespace Anvilory.Engine.UI.Drawing;

/// <summary>A shadow drawn at the four diagonal offsets, which outlines text and shapes.</summary>
public sealed class Outline : Shadow
{
    protected override int Offsets(Span<Vector2> offsets)
    {
        Vector2 d = EffectDistance;
        offsets[0] = d;
        offsets[1] = new Vector2(d.X, -d.Y);
        offsets[2] = new Vector2(-d.X, d.Y);
        offsets[3] = -d;
        return MaxOffsets;
    }
}
