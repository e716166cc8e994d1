namespace Anvilory.Game.Core.Blade;

/// <summary>Turning coordinates into grid indices.</summary>
public static class FloatRoundTypeExtension
{
    /// <summary>Floor drops the fraction (toward zero: -1.5 gives -1); Ceil rounds up; other kinds are refused.</summary>
    public static int Round(this FloatRoundType roundType, float value) => roundType switch
    {
        FloatRoundType.Floor => (int)value,
        FloatRoundType.Ceil => (int)MathF.Ceiling(value),
        _ => throw new ArgumentOutOfRangeException(nameof(roundType)),
    };
}
