namespace Anvilory.Engine.Mathematics;

/// <summary>How a <see cref="Gradient"/> reads between keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between the neighbouring keys.</summary>
    Blend = 0,

    /// <summary>The value of the next key at or after the time: steps, no blending.</summary>
    Fixed = 1,
}
