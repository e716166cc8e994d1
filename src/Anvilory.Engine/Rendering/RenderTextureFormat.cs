namespace Anvilory.Engine.Rendering;

/// <summary>Texel formats of render textures; every render texture here is 32-bit colour.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,
    Default = 7,
}
