namespace Anvilory.Engine.Rendering.Particles;

/// <summary>A colour that is constant or blended at random between two colours each time it is drawn.</summary>
public record struct MinMaxColor(Color Min, Color Max)
{
    public MinMaxColor(Color constant)
        : this(constant, constant)
    {
    }

    public static implicit operator MinMaxColor(Color constant) => new(constant);

    public readonly Color Evaluate(float random01) => Color.Lerp(Min, Max, random01);
}
