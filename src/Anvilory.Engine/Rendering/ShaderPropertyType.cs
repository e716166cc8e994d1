namespace Anvilory.Engine.Rendering;

/// <summary>Kinds of value a material property holds.</summary>
public enum ShaderPropertyType
{
    Float = 0,
    Color = 1,
    Vector = 2,
    Texture = 3,
    Matrix = 4,
    FloatArray = 5,
    ColorArray = 6,
    VectorArray = 7,
}
