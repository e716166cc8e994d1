namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>One material of a material set; entry i of <see cref="shaderParams"/> is the colour property slot i drives.</summary>
public sealed class MaterialAdapter
{
    public Material? material;

    public List<string> shaderParams = new();
}
