/*
 * Supplies the building blocks from which the shop scene is assembled: mesh parts, empty pivots,
 * materials and colours. A caller turns a hex value into a colour, the colour into a material, and
 * passes the material to one or more parts.
 */
namespace Anvilory.Game.Content.Shop;

/// <summary>Shaded primitives of the shop and its customers: saturated colours with a soft white rim light.</summary>
internal static class ShopParts
{
    /// <summary>
    /// Position, scale and turn are local to the parent. The parent's own scale also stretches the
    /// part, so parts that move together hang under an unscaled Pivot. Mesh and material are
    /// shared, so changing the material later changes every part that uses it.
    /// </summary>
    public static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = Quat.Euler(euler);
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(type);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>An empty pivot for parts that turn about one point.</summary>
    public static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var pivot = new GameObject(name);
        pivot.Transform.SetParent(parent, false);
        pivot.Transform.LocalPosition = position;
        return pivot.Transform;
    }

    public static Material Lit(string name, Color color, float rim = 0.35f)
    {
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = name, Color = color };
        // The rim strength travels in the alpha of a white colour.
        material.SetColor("_RimColor", new Color(1f, 1f, 1f, rim));
        material.SetFloat("_RimPower", 2.5f);
        return material;
    }

    public static Material Glow(string name, Color color)
    {
        Material material = Lit(name, color, 0.2f);
        material.SetColor("_EmissionColor", color with { A = 1f });
        return material;
    }

    public static Material Flat(string name, Color color) =>
        new(Shader.Find(Shader.TransparentName)!) { Name = name, Color = color };

    /// <summary>
    /// Bits above the low 24 are masked off and alpha is 1: 0xF6C59A gives 246/255, 197/255,
    /// 154/255, about (0.96, 0.77, 0.60).
    /// </summary>
    public static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
