namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>Colour slots of a material: one per shader colour property name, in order.</summary>
public class MaterialSchemeAdapter : SchemeAdapter
{
    public string[] shaderProperties = Array.Empty<string>();

    public IReadOnlyList<string> ShaderProperties => shaderProperties;

    public override int ColorsCount => shaderProperties.Length;

    public override string GetColorFieldNameByIndex(int index) =>
        (uint)index < (uint)shaderProperties.Length ? shaderProperties[index] : string.Empty;

    /// <summary>Sets property i to colour i for every i below both counts.</summary>
    public override void SetColor(EngineObject? target, Color[] colors)
    {
        if (target is not Material material || !material.IsAlive() || colors == null)
        {
            return;
        }

        int count = Math.Min(colors.Length, shaderProperties.Length);
        for (int i = 0; i < count; i++)
        {
            material.SetColor(shaderProperties[i], colors[i]);
        }
    }

    public override Color[]? GetColor(EngineObject? target) =>
        target is Material material && material.IsAlive() ? shaderProperties.Select(material.GetColor).ToArray() : null;
}
