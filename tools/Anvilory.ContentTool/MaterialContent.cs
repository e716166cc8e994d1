/*
 * Writes the sword materials, the render materials they use and the camera backgrounds as JSON
 * files that refer to each other by path. Write handles backgrounds first, then the entry for a
 * sword not made yet, then the sixteen materials, gathering paths and the upgrade order for the
 * index file written last. The link between a table row and its SwordMaterialType is position
 * alone: row i belongs to enum value i + 1, and Prices uses the same index. Background names tie
 * the two tables together, because they form part of the resource paths.
 */
using Anvilory.Game.Core.Blade;
using Newtonsoft.Json.Linq;

namespace Anvilory.ContentTool;

/// <summary>The sixteen sword materials, their render materials and the camera backgrounds.</summary>
internal static class MaterialContent
{
    public const string MaterialsRoot = "Materials/";
    public const string ShapeBorderMaterial = MaterialsRoot + "Shapes/Mat_Shape_border";
    public const string ShapeInsideMaterial = MaterialsRoot + "Shapes/Mat_Shape_inside";
    public const string BackgroundRoot = "Data/Camera/Background/Data_Camera_Background_Info_";
    public const string SwordMaterialRoot = "Data/SwordMaterials/Data_SwordMaterial_";

    // Soft vertical gradients, deep at the top of the screen (key 0) to light at the bottom, like a sky; "yellow" and
    // "blue" also sit behind the chests.
    private static readonly (string Name, string Deep, string Middle, string Light)[] Backgrounds =
    [
        ("yellow", "#FFB347", "#FFD27A", "#FFF1C9"),
        ("blue", "#2F7BEA", "#5FB4FF", "#CDEBFF"),
        ("teal", "#138D90", "#3CC4C0", "#BFF3EE"),
        ("violet", "#7A4BD6", "#C46BD8", "#FFC6DF"),
        ("mint", "#3DBE86", "#8FE0A0", "#E4FBC8"),
        ("peach", "#F27A6B", "#FFA88A", "#FFE0CC"),
        ("night", "#27306B", "#4D5FB8", "#A9B8F2"),
        ("rose", "#D9467A", "#F58BB0", "#FFE1EC"),
    ];

    /// <summary>
    /// Has no alpha digits, as these are appended where it is used.
    /// </summary>
    private const string UnplayedIcon = "#7F8BA3";

    // Name, face colour, edge colour, collection icon colour, backgrounds.
    private static readonly (string Face, string Side, string Icon, string Back1, string Back2)[] Materials =
    [
        ("#C9D6E3", "#8FA3B8", "#A9B8C8", "blue", "yellow"),   // steel
        ("#D9A26A", "#A8703D", "#C98A4B", "peach", "yellow"),  // bronze
        ("#E08A5F", "#B35A36", "#D9734A", "peach", "rose"),    // copper
        ("#7F8C99", "#4E5966", "#6B7785", "night", "teal"),    // dark iron
        ("#F2F5F8", "#B9C4CF", "#DDE4EA", "blue", "teal"),     // silver
        ("#FFD24D", "#D49B1F", "#FFC21A", "yellow", "peach"),  // gold
        ("#7FD6A4", "#3E9E6B", "#5CC489", "mint", "teal"),     // jade
        ("#FF6B7F", "#C23552", "#F0465F", "rose", "violet"),   // ruby
        ("#6FA8FF", "#2F63C9", "#4C86F0", "blue", "night"),    // sapphire
        ("#B98CFF", "#7A4BD6", "#9D6BF0", "violet", "rose"),   // amethyst
        ("#4A4F63", "#23263A", "#3A3E52", "night", "violet"),  // obsidian
        ("#4FE0B5", "#1FA37F", "#2FD0A0", "teal", "mint"),     // emerald
        ("#F7B8A8", "#D07F6E", "#F09A86", "rose", "peach"),    // rose gold
        ("#C8F2FF", "#7CC9E8", "#9EE0F7", "blue", "mint"),     // frost
        ("#FF8A3D", "#D4401F", "#FF6A2A", "peach", "night"),   // lava
        ("#FFE27A", "#FF7AC8", "#FFB0E0", "violet", "yellow"), // aurora
    ];

    /// <summary>
    /// Needs an entry for each row of Materials; the first material is free.
    /// </summary>
    private static readonly int[] Prices = [0, 200, 350, 500, 700, 900, 1150, 1400, 1700, 2000, 2400, 2800, 3300, 3800, 4400, 5000];

    /// <summary>
    /// Also used by CollectionContent for the custom materials of Exclusive swords, so both sides
    /// agree on the path.
    /// </summary>
    public static string MaterialPath(SwordMaterialType type) => SwordMaterialRoot + type;

    public static void Write(ContentFiles files)
    {
        // The last two digits are alpha: E6 makes the border about 90 percent opaque and 38 the
        // inside about 22 percent.
        files.Json(ShapeBorderMaterial, RenderMaterial("Anvilory/Transparent", "#FFFFFFE6"));
        files.Json(ShapeInsideMaterial, RenderMaterial("Anvilory/Transparent", "#FFFFFF38"));

        foreach (var (name, deep, middle, light) in Backgrounds)
        {
            string perfect = MaterialsRoot + "Swords/Mat_Sword_perfect_" + name;
            // Each background brings its own material for a perfect sword, coloured with the
            // gradient's light end.
            files.Json(perfect, RenderMaterial("Anvilory/LitMasked", light));
            files.Json(BackgroundRoot + name, new JObject
            {
                ["gradient"] = new JObject
                {
                    ["colorKeys"] = new JArray(Key(deep, 0f), Key(middle, 0.55f), Key(light, 1f)),
                    ["alphaKeys"] = new JArray(new JObject { ["alpha"] = 1f, ["time"] = 0f }, new JObject { ["alpha"] = 1f, ["time"] = 1f }),
                },
                ["vfxName"] = name,
                ["perfectSwordMaterial"] = perfect,
            });
        }

        // The material of a sword not made yet: only its muted collection icon colour is read; the rest borrows steel.
        var paths = new JObject { [nameof(SwordMaterialType.None)] = MaterialPath(SwordMaterialType.None) };
        // The M_01 face and side files named here are written in the loop below, on its first
        // pass. This entry goes into the path map but not into the upgrade order.
        files.Json(MaterialPath(SwordMaterialType.None), new JObject
        {
            ["swordMaterialType"] = nameof(SwordMaterialType.None),
            ["moneyPrice"] = 0,
            ["visualDamageMultiplier"] = 1.0f,
            ["faceMaterial"] = MaterialsRoot + "Swords/Mat_Sword_M_01_face",
            ["sideMaterial"] = MaterialsRoot + "Swords/Mat_Sword_M_01_side",
            ["powerCoefficient"] = 1.0f,
            ["collectionIconColor"] = UnplayedIcon + "FF",
            ["cameraBackgroundInfos"] = new JArray(BackgroundRoot + "blue"),
        });
        // The upgrade order is the row order of Materials, so moving rows changes both the
        // sequence and the enum value each colour set belongs to.
        var order = new JArray();
        for (int i = 0; i < Materials.Length; i++)
        {
            var type = (SwordMaterialType)(i + 1);
            var m = Materials[i];
            string face = MaterialsRoot + "Swords/Mat_Sword_" + type + "_face";
            string side = MaterialsRoot + "Swords/Mat_Sword_" + type + "_side";
            files.Json(face, RenderMaterial("Anvilory/LitMasked", m.Face));
            files.Json(side, RenderMaterial("Anvilory/LitMasked", m.Side));
            // Price comes from the table, while damage and power both grow by 0.1 per row, from
            // 1.0 for the first material to 2.5 for the sixteenth. Rounding to two places removes
            // the noise that float arithmetic can leave in the written number. Back1 and Back2
            // must be names from Backgrounds; a misspelt one would still be written, as a path to
            // a file that this class does not create.
            files.Json(MaterialPath(type), new JObject
            {
                ["swordMaterialType"] = type.ToString(),
                ["moneyPrice"] = Prices[i],
                ["visualDamageMultiplier"] = MathF.Round(1f + 0.1f * i, 2),
                ["faceMaterial"] = face,
                ["sideMaterial"] = side,
                ["powerCoefficient"] = MathF.Round(1f + 0.1f * i, 2),
                ["collectionIconColor"] = m.Icon + "FF",
                ["cameraBackgroundInfos"] = new JArray(BackgroundRoot + m.Back1, BackgroundRoot + m.Back2),
            });
            paths[type.ToString()] = MaterialPath(type);
            order.Add(type.ToString());
        }

        files.Json("Data/SwordMaterials/Data_SwordMaterials", new JObject
        {
            ["swordMaterialPaths"] = paths,
            ["upgradeOrder"] = order,
        });
    }

    /// <summary>
    /// Appends the alpha digits unconditionally, so it takes six-digit colours only. Time 0 is the
    /// deep end of the gradient.
    /// </summary>
    private static JObject Key(string color, float time) => new() { ["color"] = color + "FF", ["time"] = time };

    /// <summary>
    /// Seven characters mean "#" and six digits, which get full opacity; a colour that already
    /// carries alpha, such as "#FFFFFF38", passes through unchanged.
    /// </summary>
    private static JObject RenderMaterial(string shader, string color) => new()
    {
        ["shader"] = shader,
        ["color"] = color.Length == 7 ? color + "FF" : color,
    };
}
