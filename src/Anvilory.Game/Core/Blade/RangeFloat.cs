namespace Anvilory.Game.Core.Blade;

/// <summary>A closed range of floats.</summary>
public struct RangeFloat
{
    public float min;
    public float max;

    public RangeFloat(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
