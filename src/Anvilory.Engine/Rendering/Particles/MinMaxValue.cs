namespace Anvilory.Engine.Rendering.Particles;

/// <summary>A value that is constant or picked uniformly between two constants each time it is drawn.</summary>
public record struct MinMaxValue(float Min, float Max)
{
    public MinMaxValue(float constant)
        : this(constant, constant)
    {
    }

    public readonly bool IsConstant => Min == Max;

    public static implicit operator MinMaxValue(float constant) => new(constant);

    public readonly float Evaluate(float random01) => Min + (Max - Min) * random01;
}
