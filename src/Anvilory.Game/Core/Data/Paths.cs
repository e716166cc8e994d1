/*
 * Gives the shared path prefixes and the fixed names of single assets as compile-time constants,
 * grouped by area. Nothing runs here: callers use a complete constant as it is, or append a name
 * to one that ends in a slash or underscore. Whether "Prefabs/" is already included varies by
 * constant, so check the value before joining it with PrefabsRoot.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>
/// Resource paths of every template and data asset the game loads (relative to the resources folder, no extension).
/// Tables keyed by enums are filled when their nested class is first used; a key they do not hold fails with
/// <see cref="KeyNotFoundException"/>.
/// </summary>
public static partial class Paths
{
    /// <summary>
    /// Ends in a slash because the handle, screen, popup and chest paths are joined to it without a
    /// separator. Sharpener, FinalPolisher and ProgressStar already contain it.
    /// </summary>
    public const string PrefabsRoot = "Prefabs/";
    public const string ProgressStar = "Prefabs/Gui/Screens/Game/Gui_Screens_Game_progress_star";
    public const string SoundsRoot = "Audio/";
    /// <summary>
    /// Starts at the Assets folder, unlike the load paths, which are relative to the resources
    /// folder.
    /// </summary>
    public const string AssetsResourcesRoot = "Assets/Resources/";
    public const string Sharpener = "Prefabs/Sharpener/Sharpener_00";
    public const string FinalPolisher = "Prefabs/FinalPolisher/FinalPolisher_00";

    public static class Collections
    {
        /// <summary>
        /// The underscore belongs to the file name: "gap" gives
        /// "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_gap".
        /// </summary>
        public const string Root = "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_";
        public const string ButtonPath = Root + "button";
        public const string GapPath = Root + "gap";
        public const string LockPath = Root + "lock";
        public const string TabButtonPath = Root + "tab_button";
    }

    public static class FlyingObjects
    {
        public const string Root = "Prefabs/Gui/FlyingObjects/Gui_FlyingObjects_";
        public const string Text = Root + "text";
        public const string Star = Root + "star";
        public const string PositiveText = Root + "text_positive";
        public const string NegativeText = Root + "text_negative";
    }

    public static class Shapes
    {
        public const string DataRoot = "Data/Shapes/";
    }

    public static class Sounds
    {
        public const string SoundPrefabPath = "Prefabs/Audio/Audio_sound";
    }

    public static class Toasts
    {
        public const string Root = "Prefabs/Gui/Toasts/Gui_Toasts_";
        public const string Game = Root + "game";
    }

    public static class Ua
    {
        public const string Cross = "Prefabs/Ua/Ua_cross";
    }

    public static class Vfx
    {
        public const string VfxRoot = "Prefabs/VFX/";
        public const string SwordTrail = VfxRoot + "VFX_trail_00";
        public const string DummyCut = VfxRoot + "VFX_particles_00";
        public const string GrinderSparkPart = VfxRoot + "VFX_Sparks_00_part";
        public const string HandleConnect = VfxRoot + "VFX_handle_connect_00";
        public const string GrinderAppearance = VfxRoot + "Grinder/VFX_Grinder_appearance_00";
        public const string PerfectSwordConnect = VfxRoot + "VFX_perfect_sword_connect_00";

        public static class FlyingMoney
        {
            /// <summary>
            /// Spelled out in full, as is SparksRoot below, so changing VfxRoot does not move these
            /// two groups; all three must be edited together.
            /// </summary>
            public const string Root = "Prefabs/VFX/Money/VFX_Money_";
            public const string Money = Root + "money";
            public const string ForceField = Root + "force_field";
        }

        public static class Polishers
        {
            public const string SparksRoot = "Prefabs/VFX/Polishers/Sparks/VFX_Polishers_Sparks_";
            public const string SharpenerSparks = SparksRoot + "sharpener";
            public const string BorderPolisherSparks = SparksRoot + "border_polisher";
        }
    }
}
