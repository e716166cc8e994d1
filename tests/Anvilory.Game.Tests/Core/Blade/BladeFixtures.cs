using System.Globalization;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Blade;

/// <summary>A vertical line deformer at its object's x, reaching from its y up by <see cref="Height"/>.</summary>
internal sealed class LineDeformer : MeshDeformerBehaviour
{
    public MeshSide Side { get; set; } = MeshSide.Right;

    public float Height { get; set; }

    public static LineDeformer Create(Vector3 bottom, float height, MeshSide side)
    {
        var deformer = new GameObject("Line").AddComponent<LineDeformer>();
        deformer.Transform.Position = bottom;
        deformer.Height = height;
        deformer.Side = side;
        return deformer;
    }

    public override bool TryGetClampX(float worldY, out float worldClampX)
    {
        Vector3 p = Transform.Position;
        worldClampX = p.X;
        return worldY >= p.Y && worldY <= p.Y + Height;
    }

    public override Bounds GetBounds()
    {
        Vector3 p = Transform.Position;
        return new Bounds(p + new Vector3(0f, Height / 2f, 0f), new Vector3(0f, Height, 0f));
    }

    public override MeshSide GetSide() => Side;
}

/// <summary>Small synthetic outlines and blade materials.</summary>
internal static class BladeFixtures
{
    public static Material BladeMaterial() => new(Shader.Find(Shader.LitMaskedName)!);

    /// <summary>
    /// A shape asset of world width 1 over a w x h outline; rows(y) gives (left, right) or (-1, -1). Strengths are per
    /// pixel row across: outside 1, inside 1.5, border 2 unless given.
    /// </summary>
    public static ShapeAssetData Asset(
        int w,
        int h,
        Func<int, (int l, int r)> rows,
        float insidePenalty = 3f,
        float outside = 1f,
        float inside = 1.5f,
        float border = 2f)
    {
        var borders = new List<int>();
        int bottomY = -1;
        int topY = h - 1;
        bool ended = false;
        for (int y = 0; y < h; y++)
        {
            (int l, int r) = ended ? (-1, -1) : rows(y);
            borders.Add(l);
            borders.Add(r);
            if (l >= 0 && bottomY < 0)
            {
                bottomY = y;
            }
            else if (l < 0 && bottomY >= 0 && !ended)
            {
                topY = y - 1;
                ended = true;
            }
        }

        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        return AssetJson.Deserialize<ShapeAssetData>($$"""
            { "shapeType": "BruteSword", "handleType": "BruteSword", "width": 1, "thickness": 0.1,
              "starsProgress": [0.5, 0.7, 0.9],
              "outsideStrength": {{F(outside)}}, "insideStrength": {{F(inside)}}, "borderStrength": {{F(border)}},
              "insidePenaltyMultiplier": {{F(insidePenalty)}},
              "borderTextureData": { "xMax": {{w - 1}}, "yMax": {{h - 1}}, "borders": [{{string.Join(",", borders)}}],
                                     "bottomY": {{bottomY}}, "topY": {{topY}} } }
            """)!;
    }

    /// <summary>A strength grid at the world origin (its bottom-left corner) over the asset.</summary>
    public static ShapeStrength Strength(ShapeAssetData asset)
    {
        var strength = new GameObject("Shape_strength").AddComponent<ShapeStrength>();
        strength.Initialize(asset);
        return strength;
    }
}
