namespace Anvilory.Engine.Rendering;

/// <summary>Kinds of light the lit shaders take.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward axis.</summary>
    Directional = 0,

    /// <summary>From the object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point = 1,
}
