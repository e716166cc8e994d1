/*
 * Generates the blade pictures and their data assets from the designs. Write goes through the
 * shapes, has WriteShape produce three textures and one JSON asset for each, and finishes with an
 * index that maps shape names to asset paths. The sword type of a shape picks its row in Families,
 * which fixes picture size, world width, default grinder and camera depth. WriteShape rasterizes
 * once and derives the inside, the outline columns and the depth rows from that same coverage, so
 * textures and numbers agree.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Handles;
using Newtonsoft.Json.Linq;

namespace Anvilory.ContentTool;

/// <summary>The blade pictures, one shape asset per design and the shapes area asset.</summary>
internal static class ShapeContent
{
    public const string TexturesRoot = "Textures/Shapes/";

    // Picture size and world width per family; the world height follows the picture's aspect.
    private static readonly Dictionary<SwordType, (int Width, int Height, float WorldWidth, GrinderType Grinder, float CameraDepth)> Families = new()
    {
        [SwordType.Sword] = (128, 448, 1.0f, GrinderType.Square, 0f),
        [SwordType.Axe] = (192, 416, 1.5f, GrinderType.Circle, 0.4f),
        [SwordType.Pole] = (112, 512, 0.875f, GrinderType.Triangle, 0.7f),
    };

    // Handle types without a template borrow one of their family.
    private static readonly Dictionary<ShapeType, HandleType> BorrowedHandles = new()
    {
        [ShapeType.TribalAxe] = HandleType.NordAxe,
        [ShapeType.DarkPole] = HandleType.PoleaxePole,
        [ShapeType.DragonPole] = HandleType.GlaivePole,
        [ShapeType.FantasyPole] = HandleType.JusticeMoonPole,
        [ShapeType.HazePole] = HandleType.PartisanPole,
    };

    /// <summary>
    /// Width of the edge band. Silhouette.Inset gives 0 up to this distance from the edge and
    /// reaches 1 one pixel further in, at 6.
    /// </summary>
    private const float BorderBandPixels = 5f;
    private const float Thickness = 0.08f;

    /// <summary>
    /// Shared with PreviewSheet so both rasterize at one size. A sword type missing from Families
    /// makes the lookup throw.
    /// </summary>
    public static (int Width, int Height) PictureSize(ShapeType shape)
    {
        var family = Families[shape.GetSwordType()];
        return (family.Width, family.Height);
    }

    /// <summary>
    /// Used both to save the asset and to list it in the index, so the two paths stay equal.
    /// </summary>
    public static string AssetPath(ShapeType shape) => Paths.Shapes.DataRoot + "Data_Shape_" + shape;

    public static void Write(ContentFiles files)
    {
        var shapePaths = new JObject();
        foreach (ShapeType shape in Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None))
        {
            WriteShape(files, shape);
            shapePaths[shape.ToString()] = AssetPath(shape);
        }

        // Written last: if an outline is rejected in the loop, the exception leaves this index
        // unwritten, though assets of earlier shapes are already out.
        files.Json("Data/Shapes/Data_Shapes", new JObject
        {
            ["shapePaths"] = shapePaths,
            ["shapeBorderMaterial"] = MaterialContent.ShapeBorderMaterial,
            ["shapeInsideMaterial"] = MaterialContent.ShapeInsideMaterial,
            ["grindMeshBrightness"] = 0.82f,
            ["xCellsCount"] = 32,
            ["yCellsCount"] = 128,
            ["alertColor"] = "#FF5A5AFF",
            ["alertDuration"] = 0.45f,
            ["edgeToSideOffset"] = 0.5f,
            ["edgeRotationOffset"] = 0.1f,
            ["sideRotationMaxAngle"] = 20f,
            ["barStarProgresses"] = new JArray(0.55f, 0.8f, 0.95f),
        });
    }

    private static void WriteShape(ContentFiles files, ShapeType shape)
    {
        var family = Families[shape.GetSwordType()];
        int w = family.Width, h = family.Height;
        float[] alpha = Silhouette.Rasterize(Designs.Get(shape), w, h);
        float[] inside = Silhouette.Inset(alpha, w, h, BorderBandPixels);
        var (borders, bottomY, topY) = Silhouette.Borders(alpha, w, h);
        // Borders stops at the first row without a fully opaque pixel, so a gap shows up as a low
        // topY. A 448-row sword must reach at least row 224 unbroken. An empty picture has bottomY
        // -1 and fails too. The check runs before any file of this shape is written.
        if (bottomY != 0 || topY < h / 2)
        {
            throw new InvalidOperationException($"{shape}: the outline must start at the heel and run unbroken (bottom {bottomY}, top {topY}).");
        }

        string border = TexturesRoot + shape + "_border";
        string insidePath = TexturesRoot + shape + "_inside";
        string outline = TexturesRoot + shape + "_outline";
        files.AlphaPng(border, alpha, w, h);
        files.AlphaPng(insidePath, inside, w, h);

        // The outline drawn over the blank is the band alone, so the steel inside shows through its faint fill.
        files.AlphaPng(outline, [.. alpha.Zip(inside, (a, i) => a * (1f - i))], w, h);

        // Gradient accepts rows with any visible pixel, while Borders needs a fully opaque one.
        // Its top row can therefore lie above topY, which is why both pairs of limits are stored.
        var (gradients, gradientBottom, gradientTop) = Silhouette.Gradient(alpha, DepthRows(borders, w, h), w, h);
        // Without a borrowed entry the handle is the one with the same numeric value as the shape,
        // so the order of both enums matters. The cast is not checked: an undefined value would be
        // written as a bare number.
        HandleType handle = BorrowedHandles.TryGetValue(shape, out HandleType borrowed) ? borrowed : (HandleType)shape;
        files.Json(AssetPath(shape), new JObject
        {
            ["shapeType"] = shape.ToString(),
            ["handleType"] = handle.ToString(),
            ["width"] = family.WorldWidth,
            ["thickness"] = Thickness,
            ["borderTexture"] = outline,
            ["insideTexture"] = insidePath,
            ["guiBubbleSprite"] = border,
            ["starsProgress"] = new JArray(0.55f, 0.8f, 0.95f),
            ["outsideStrength"] = 1f,
            ["insideStrength"] = 1.5f,
            ["borderStrength"] = 2f,
            ["insidePenaltyMultiplier"] = 3f,
            ["defaultGrinderType"] = family.Grinder.ToString(),
            ["leftSharpeningRatio"] = 0.14f,
            ["rightSharpeningRatio"] = 0.14f,
            ["resultSwordsOffset"] = 0.35f,
            ["cameraDepthAddition"] = family.CameraDepth,
            ["borderTextureData"] = new JObject
            {
                ["xMax"] = w - 1,
                ["yMax"] = h - 1,
                ["borders"] = new JArray(borders.Select(b => (int)b)),
                ["bottomY"] = bottomY,
                ["topY"] = topY,
            },
            ["gradient"] = new JObject
            {
                ["gradients"] = Convert.ToBase64String(gradients),
                ["height"] = h,
                ["bottomY"] = gradientBottom,
                ["topY"] = gradientTop,
            },
        });
    }

    // Depth of each row: how wide the blade is there against its widest row.
    private static byte[] DepthRows(short[] borders, int width, int height)
    {
        var depth = new byte[height];
        // Starting at 1 keeps the division below valid even if no row has borders.
        int widest = 1;
        for (int y = 0; y < height; y++)
        {
            widest = Math.Max(widest, borders[2 * y + 1] - borders[2 * y] + 1);
        }

        for (int y = 0; y < height; y++)
        {
            // Rows without borders hold -1 on both sides, which the span formula would count as
            // one pixel wide.
            int span = borders[2 * y] < 0 ? 0 : borders[2 * y + 1] - borders[2 * y] + 1;
            // Maps width to 64..255. With a widest row of 100, a span of 50 gives 64 + 95 = 159;
            // an empty row gives 64. Multiplying first keeps the integer division from dropping
            // the fraction to 0.
            depth[y] = (byte)Math.Clamp(64 + 191 * span / widest, 0, 255);
        }

        return depth;
    }
}
