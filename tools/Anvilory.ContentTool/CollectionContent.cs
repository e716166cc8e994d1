/*
 * Writes the data files for the sword collections and an index that lists them. Order first fixes
 * one sequence of eighty designs, and Write then deals it out through a single running counter,
 * collection by collection and quality by quality, so each position in that sequence decides a
 * sword's collection, rarity and client. Sword files are written before the collection file that
 * refers to them, and the index comes last, once the collection paths are gathered. The loop
 * relies on the quality counts adding up to eight and on the price and material tables having an
 * entry per collection.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Newtonsoft.Json.Linq;

namespace Anvilory.ContentTool;

/// <summary>Ten collections of eight swords (five Simple, two Rare, one Exclusive) covering all eighty designs.</summary>
internal static class CollectionContent
{
    public const string Root = "Data/Collections/";
    private const int Collections = 10;

    /// <summary>
    /// The counts must sum to eight: ten collections then use exactly the eighty designs that Order
    /// supplies. A larger sum would run past the end of the list.
    /// </summary>
    private static readonly (CollectionSwordQuality Quality, int Count, int Damage)[] Qualities =
    [
        (CollectionSwordQuality.Simple, 5, 100),
        (CollectionSwordQuality.Rare, 2, 130),
        (CollectionSwordQuality.Exclusive, 1, 170),
    ];

    /// <summary>
    /// Indexed by collection number; the first one costs nothing.
    /// </summary>
    private static readonly int[] UnlockPrices = [0, 450, 700, 950, 1200, 1450, 1700, 1950, 2200, 2450];

    // Exclusive swords come in a material of their own.
    private static readonly SwordMaterialType[] ExclusiveMaterials =
    [
        SwordMaterialType.M_06, SwordMaterialType.M_08, SwordMaterialType.M_12, SwordMaterialType.M_10, SwordMaterialType.M_15,
        SwordMaterialType.M_09, SwordMaterialType.M_16, SwordMaterialType.M_11, SwordMaterialType.M_14, SwordMaterialType.M_13,
    ];

    public static void Write(ContentFiles files)
    {
        List<ShapeType> order = Order();
        var collectionPaths = new JArray();
        int next = 0;
        for (int c = 0; c < Collections; c++)
        {
            var swordsPaths = new JObject();
            foreach (var (quality, count, damage) in Qualities)
            {
                var paths = new JArray();
                for (int i = 0; i < count; i++)
                {
                    // next is advanced here, so the client formula below subtracts 1 to get back
                    // to this sword's index.
                    ShapeType shape = order[next++];
                    string path = $"{Root}Swords/Data_CollectionSword_{c:00}_{quality}_{i:00}";
                    bool custom = quality == CollectionSwordQuality.Exclusive;
                    // Clients cycle through values 1 to 10 across collection borders: index 0 gets
                    // 1, index 9 gets 10 and index 10 gets 1 again. Damage grows by 15 per
                    // collection, so a Rare sword in collection 3 has 130 + 45 = 175.
                    // customMaterial is null for the other qualities.
                    files.Json(path, new JObject
                    {
                        ["quality"] = quality.ToString(),
                        ["shapeType"] = shape.ToString(),
                        ["clientType"] = ((ClientType)(1 + (next - 1) % 10)).ToString(),
                        ["damage"] = damage + 15 * c,
                        ["hasCustomMaterial"] = custom,
                        ["customMaterial"] = custom ? MaterialContent.MaterialPath(ExclusiveMaterials[c]) : null,
                    });
                    paths.Add(path);
                }

                swordsPaths[quality.ToString()] = paths;
            }

            string collectionPath = $"{Root}Data_Collection_{c:00}";
            files.Json(collectionPath, new JObject
            {
                ["unlockMoneyPrice"] = UnlockPrices[c],
                ["swordsPaths"] = swordsPaths,
            });
            collectionPaths.Add(collectionPath);
        }

        files.Json(Root + "Data_Collections", new JObject
        {
            ["singleCollectionPaths"] = collectionPaths,
            ["comingSoonCollectionsCount"] = 2,
            ["swordQualityDatas"] = new JObject
            {
                ["Simple"] = new JObject { ["outerButtonColor"] = "#4DB6FFFF", ["innerButtonColor"] = "#D9F0FFFF" },
                ["Rare"] = new JObject { ["outerButtonColor"] = "#A66BFFFF", ["innerButtonColor"] = "#EEE2FFFF" },
                ["Exclusive"] = new JObject { ["outerButtonColor"] = "#FFB400FF", ["innerButtonColor"] = "#FFF1C4FF" },
            },
        });
    }

    // Each collection mixes the families: mostly swords, an axe and a pole or two, in design order.
    private static List<ShapeType> Order()
    {
        // GroupBy keeps the enumeration order inside each group, so every queue hands out its
        // family by ascending enum value.
        var byFamily = Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None)
            .GroupBy(s => s.GetSwordType()).ToDictionary(g => g.Key, g => new Queue<ShapeType>(g));
        var order = new List<ShapeType>();
        // Positions line up with Qualities: the first five picks become Simple, the next two Rare
        // and the last Exclusive. While the queues hold out, each collection's Exclusive sword is
        // therefore a pole, and ten passes take 40 swords, 20 axes and 20 poles.
        SwordType[] pattern = [SwordType.Sword, SwordType.Sword, SwordType.Axe, SwordType.Sword, SwordType.Pole, SwordType.Sword, SwordType.Axe, SwordType.Pole];
        while (order.Count < 80)
        {
            foreach (SwordType family in pattern)
            {
                // When a family has run out, another one with designs left fills the slot. If all
                // queues are empty, First throws.
                SwordType pick = byFamily[family].Count > 0 ? family : byFamily.First(kv => kv.Value.Count > 0).Key;
                order.Add(byFamily[pick].Dequeue());
            }
        }

        return order;
    }
}
