/*
 * Turns enum values for shop clients, grinders, handles and sliceable objects into resource path
 * strings. Each nested class pairs constant prefixes with a lookup table, and its getter joins the
 * two; no asset is loaded here. The tables differ in what they store: Client, Grinder and Handles
 * keep only a tail that the getter must complete, while MiniGameCut and Sliceable keep finished
 * paths. Most tables are written by hand, but the handle table is computed from the enum names,
 * and ShapeAssetData.Validate also uses its keys to decide which handle types a shape may name.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Handles;

namespace Anvilory.Game.Core.Data;

public static partial class Paths
{
    /// <summary>
    /// Table entries are tails without a folder, so a raw value from Clients cannot be loaded; go
    /// through Get.
    /// </summary>
    public static class Client
    {
        public const string ShopRoot = "Prefabs/SceneShop/SceneShop_root";
        /// <summary>
        /// The trailing underscore is part of the file name, since Get appends the table entry with
        /// no separator of its own.
        /// </summary>
        public const string ClientsRoot = "Prefabs/SceneShop/Clients/SceneShop_Clients_";

        public static readonly IReadOnlyDictionary<ClientType, string> Clients = new Dictionary<ClientType, string>
        {
            [ClientType.WomanDefault] = "Woman_default",
            [ClientType.ManDefault] = "Man_default",
            [ClientType.WomanMasked] = "Woman_masked",
            [ClientType.ManMasked] = "Man_masked",
            [ClientType.WomanHorned] = "Woman_horned",
            [ClientType.ManHorned] = "Man_horned",
            [ClientType.ManAlien] = "Man_alien",
            [ClientType.ManViking] = "Man_viking",
            [ClientType.WomanRabbit] = "Woman_rabbit",
            [ClientType.ManHunter] = "Man_hunter",
        };

        /// <summary>
        /// ManViking gives "Prefabs/SceneShop/Clients/SceneShop_Clients_" + "Man_viking".
        /// </summary>
        public static string Get(ClientType type) => ClientsRoot + Clients[type];
    }

    public static class Grinder
    {
        public const string Root = "Prefabs/Grinder/";

        /// <summary>
        /// Each id includes the variant number, so switching a grinder to another variant means
        /// changing its entry here, not GetPath.
        /// </summary>
        public static readonly IReadOnlyDictionary<GrinderType, string> Ids = new Dictionary<GrinderType, string>
        {
            [GrinderType.Square] = "square_00",
            [GrinderType.Circle] = "circle_00",
            [GrinderType.Triangle] = "triangle_00",
        };

        /// <summary>
        /// Adds the "Grinder_" part that neither Root nor the ids contain: Square becomes
        /// "Prefabs/Grinder/Grinder_square_00".
        /// </summary>
        public static string GetPath(GrinderType type) => Root + "Grinder_" + Ids[type];
    }

    public static class Handles
    {
        /// <summary>
        /// Repeated after the folder in the three prefixes below, which gives
        /// "Handles/Sword/Handles_". None of them starts with "Prefabs/"; GetPrefabPath adds that
        /// part.
        /// </summary>
        public const string Prefix = "Handles_";
        public const string PrefixSword = "Handles/Sword/" + Prefix;
        public const string PrefixAxe = "Handles/Axe/" + Prefix;
        public const string PrefixPole = "Handles/Pole/" + Prefix;

        // The table ends at ScytheAxe: the last five handle types have no template.
        private const HandleType LastWithTemplate = HandleType.ScytheAxe;

        /// <summary>Handle templates under <see cref="PrefabsRoot"/>; types 76 to 80 have no entry.</summary>
        public static readonly IReadOnlyDictionary<HandleType, string> Ids = BuildIds();

        /// <summary>
        /// The only step that adds PrefabsRoot, so a value taken straight from Ids is not yet a
        /// full path. A type without an entry throws here; shapes that passed
        /// ShapeAssetData.Validate name only types that have one.
        /// </summary>
        public static string GetPrefabPath(HandleType type) => PrefabsRoot + Ids[type];

        /// <summary>
        /// Reads only constants, so it does not depend on the order in which the static fields of
        /// this class are initialised.
        /// </summary>
        private static Dictionary<HandleType, string> BuildIds()
        {
            var ids = new Dictionary<HandleType, string>();
            // Steps through the numeric values, both ends included, so every number from
            // BruteSword to ScytheAxe is visited, and a value below BruteSword gets no entry. A
            // handle type added inside this range gets a path automatically and therefore needs a
            // template of that name.
            for (var type = HandleType.BruteSword; type <= LastWithTemplate; type++)
            {
                // The cast carries the handle's number over to ShapeType, so both enums must keep
                // matching numbers across this range. Inserting a member in only one of them would
                // pair the handles after it with another shape's sword type, and so with the wrong
                // folder. Sword types other than Sword and Axe go to the Pole folder.
                string prefix = ((ShapeType)type).GetSwordType() switch
                {
                    SwordType.Sword => PrefixSword,
                    SwordType.Axe => PrefixAxe,
                    _ => PrefixPole,
                };
                // The enum member's own name becomes part of the file name, so renaming a member
                // also changes the path. If BruteSword's sword type is Sword, its entry is
                // "Handles/Sword/Handles_BruteSword_00".
                ids[type] = prefix + type + "_00";
            }

            return ids;
        }
    }

    /// <summary>
    /// One kind may have several templates. MiniGameCutGroup asks for the kind's array and draws
    /// one path from it for each object it has to throw.
    /// </summary>
    public static class MiniGameCut
    {
        public const string WatermelonRoot = "Prefabs/Sliceable/MiniGameCut/Watermelon/Sliceable_MiniGameCut_Watermelon_";
        public const string CoconutRoot = "Prefabs/Sliceable/MiniGameCut/Coconut/Sliceable_MiniGameCut_Coconut_";
        public const string CherryRoot = "Prefabs/Sliceable/MiniGameCut/Cherry/Sliceable_MiniGameCut_Cherry_";
        public const string BlueberriesRoot = "Prefabs/Sliceable/MiniGameCut/Blueberries/Sliceable_MiniGameCut_Blueberries_";
        public const string BlackberryRoot = "Prefabs/Sliceable/MiniGameCut/Blackberry/Sliceable_MiniGameCut_Blackberry_";
        public const string RaspberriesRoot = "Prefabs/Sliceable/MiniGameCut/Raspberries/Sliceable_MiniGameCut_Raspberries_";
        public const string BananaRoot = "Prefabs/Sliceable/MiniGameCut/Banana/Sliceable_MiniGameCut_Banana_";
        public const string ZucchiniRoot = "Prefabs/Sliceable/MiniGameCut/Zucchini/Sliceable_MiniGameCut_Zucchini_";
        public const string PumpkinRoot = "Prefabs/Sliceable/MiniGameCut/Pumpkin/Sliceable_MiniGameCut_Pumpkin_";
        public const string PomeloRoot = "Prefabs/Sliceable/MiniGameCut/Pomelo/Sliceable_MiniGameCut_Pomelo_";
        public const string DurianRoot = "Prefabs/Sliceable/MiniGameCut/Durian/Sliceable_MiniGameCut_Durian_";
        public const string PepperRoot = "Prefabs/Sliceable/MiniGameCut/Pepper/Sliceable_MiniGameCut_Pepper_";

        /// <summary>
        /// Each array needs at least one path, and the paths in it must differ: MiniGameCutGroup
        /// leaves out the path drawn last, so two equal paths would leave it nothing to choose
        /// from. A single path is returned without a draw. With the two watermelons, the first pick
        /// is random and the next ones alternate, 00, 01, 00, until the group shuffles the whole
        /// list.
        /// </summary>
        public static readonly IReadOnlyDictionary<MiniGameSliceableType, string[]> SliceableObjects =
            new Dictionary<MiniGameSliceableType, string[]>
            {
                [MiniGameSliceableType.Watermelon] = [WatermelonRoot + "00", WatermelonRoot + "01"],
                [MiniGameSliceableType.Coconut] = [CoconutRoot + "00"],
                [MiniGameSliceableType.Cherry] = [CherryRoot + "00"],
                [MiniGameSliceableType.Blueberries] = [BlueberriesRoot + "00"],
                [MiniGameSliceableType.Blackberry] = [BlackberryRoot + "00"],
                [MiniGameSliceableType.Raspberries] = [RaspberriesRoot + "00"],
                [MiniGameSliceableType.Banana] = [BananaRoot + "00"],
                [MiniGameSliceableType.Zucchini] = [ZucchiniRoot + "00"],
                [MiniGameSliceableType.Pumpkin] = [PumpkinRoot + "00"],
                [MiniGameSliceableType.Pomelo] = [PomeloRoot + "00"],
                [MiniGameSliceableType.Durian] = [DurianRoot + "00"],
                [MiniGameSliceableType.Pepper] = [PepperRoot + "00"],
            };

        /// <summary>The kind's templates; the array is shared, callers must not change it.</summary>
        public static string[] GetObjectsPaths(MiniGameSliceableType type) => SliceableObjects[type];
    }

    /// <summary>
    /// SliceableRoot and ScratchDecal are complete paths, while LogsRoot, ObjectsRoot and FoodRoot
    /// are prefixes that need a name after the underscore.
    /// </summary>
    public static class Sliceable
    {
        public const string Root = "Prefabs/Sliceable/";
        public const string SliceableRoot = Root + "Sliceable_root";
        public const string ScratchDecal = Root + "Sliceable_scratch_decal";
        public const string LogsRoot = Root + "Logs/Sliceable_Logs_";
        public const string ObjectsRoot = Root + "Objects/Sliceable_Objects_";
        public const string FoodRoot = Root + "Food/Sliceable_Food_";

        /// <summary>
        /// Entries are written out because names and folders do not follow from the enum:
        /// AcousticGuitar maps to "Guitar_acoustic_00", ThreeCoconuts to "Coconuts_three", and the
        /// palms sit under Logs.
        /// </summary>
        public static readonly IReadOnlyDictionary<SliceableType, string> SliceableObjects = new Dictionary<SliceableType, string>
        {
            [SliceableType.BambooSlimBrownMiddleTop] = LogsRoot + "Bamboo_slim_brown_middle_top",
            [SliceableType.BambooSlimBrownMiddleBottom] = LogsRoot + "Bamboo_slim_brown_middle_bottom",
            [SliceableType.BambooSlimBrownSmall] = LogsRoot + "Bamboo_slim_brown_small",
            [SliceableType.BambooSlimGreenLong] = LogsRoot + "Bamboo_slim_green_long",
            [SliceableType.BambooSlimGreenMiddle] = LogsRoot + "Bamboo_slim_green_middle",
            [SliceableType.BambooSlimGreenSmall] = LogsRoot + "Bamboo_slim_green_small",
            [SliceableType.BambooSlimBrownLong] = LogsRoot + "Bamboo_slim_brown_long",
            [SliceableType.WoodDark] = LogsRoot + "Wood_dark",
            [SliceableType.WoodMiddle] = LogsRoot + "Wood_middle",
            [SliceableType.WoodLight] = LogsRoot + "Wood_light",
            [SliceableType.BranchLong] = LogsRoot + "Branch_long",
            [SliceableType.BranchMiddle] = LogsRoot + "Branch_middle",
            [SliceableType.BranchSmallFat] = LogsRoot + "Branch_small_fat",
            [SliceableType.BranchSmallSlim] = LogsRoot + "Branch_small_slim",
            [SliceableType.Mat] = LogsRoot + "Mat",
            [SliceableType.BarrelBrown] = ObjectsRoot + "Barrel_brown",
            [SliceableType.BarrelGray] = ObjectsRoot + "Barrel_gray",
            [SliceableType.BarrelGreen] = ObjectsRoot + "Barrel_green",
            [SliceableType.BarrelOrange] = ObjectsRoot + "Barrel_orange",
            [SliceableType.BarrelRed] = ObjectsRoot + "Barrel_red",
            [SliceableType.PillowsWhite] = ObjectsRoot + "Pillows_white",
            [SliceableType.MatBoardThree] = ObjectsRoot + "Mat_Board_three",
            [SliceableType.MatBoardFour] = ObjectsRoot + "Mat_Board_four",
            [SliceableType.MatBoardFive] = ObjectsRoot + "Mat_Board_five",
            [SliceableType.PalmLong] = LogsRoot + "Palm_long",
            [SliceableType.PalmSmall] = LogsRoot + "Palm_small",
            [SliceableType.AcousticGuitar] = ObjectsRoot + "Guitar_acoustic_00",
            [SliceableType.ThreeCoconuts] = FoodRoot + "Coconuts_three",
            [SliceableType.OneWatermelon] = FoodRoot + "Watermelon_one",
            [SliceableType.PipesCollection00] = ObjectsRoot + "Pipes_collection_00",
            [SliceableType.PipesCollection01] = ObjectsRoot + "Pipes_collection_01",
            [SliceableType.PipesCollection02] = ObjectsRoot + "Pipes_collection_02",
            [SliceableType.PipesCollection03] = ObjectsRoot + "Pipes_collection_03",
        };

        /// <summary>
        /// Returns the entry unchanged, since the table already includes the root; adding
        /// PrefabsRoot would double the "Prefabs/" part.
        /// </summary>
        public static string GetPath(SliceableType type) => SliceableObjects[type];
    }
}
