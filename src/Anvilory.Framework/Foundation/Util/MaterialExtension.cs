using Anvilory.Engine.Rendering;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>The lightmap or ambient-occlusion texture slot of a material. Main thread.</summary>
public static class MaterialExtension
{
    public static readonly string LIGHTMAP_KEY = "_Lightmap";
    public static readonly string AO_KEY = "_AO";

    public static bool IsAOMaterial(this Material mat) => mat.HasProperty(AO_KEY);

    /// <summary>The "_Lightmap" texture, else the "_AO" one, whichever property the material has first; null when neither.</summary>
    public static Texture? GetLightmapTexture(this Material mat)
    {
        if (mat.HasProperty(LIGHTMAP_KEY))
        {
            return mat.GetTexture(LIGHTMAP_KEY);
        }

        return mat.HasProperty(AO_KEY) ? mat.GetTexture(AO_KEY) : null;
    }

    public static void SetLightmapTexture(this Material mat, Texture? texture)
    {
        if (mat.HasProperty(LIGHTMAP_KEY))
        {
            mat.SetTexture(LIGHTMAP_KEY, texture);
        }
        else if (mat.HasProperty(AO_KEY))
        {
            mat.SetTexture(AO_KEY, texture);
        }
    }
}
