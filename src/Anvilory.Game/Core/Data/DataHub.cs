namespace Anvilory.Game.Core.Data;

/// <summary>
/// The game's entry to its area data assets: each is loaded on first use and kept for the process (reloaded only when the
/// engine destroyed it). Also holds the <see cref="Tuning"/> source that tuning getters consult. Main thread only.
/// </summary>
public sealed class DataHub
{
    public const string ShapesPath = "Data/Shapes/Data_Shapes";
    public const string GrinderPath = "Data/Grinder/Data_Grinder";
    public const string SliceablePath = "Data/Sliceable/Data_Sliceable";
    public const string SwordMotionPath = "Data/SwordMotion/Data_SwordMotion";
    public const string CameraPath = "Data/Camera/Data_Camera";
    public const string SoundsPath = "Data/Sounds/Data_Sounds";
    public const string PolishersPath = "Data/Polishers/Data_Polishers";
    public const string AnimationsPath = "Data/Animations/Data_Animations";
    public const string SwordMaterialsPath = "Data/SwordMaterials/Data_SwordMaterials";
    public const string CollectionsPath = "Data/Collections/Data_Collections";
    public const string LootboxesPath = "Data/Lootboxes/Data_Lootboxes";

    private static DataHub? instance;

    private ShapesData? shapes;
    private GrinderData? grinder;
    private SliceableData? sliceable;
    private SwordMotionData? swordMotion;
    private CameraData? camera;
    private SoundsData? sounds;
    private PolishersData? polishers;
    private AnimationsData? animations;
    private SwordMaterialsData? swordMaterials;
    private CollectionsData? collections;
    private LootboxesData? lootboxes;

    internal DataHub()
    {
    }

    /// <summary>The hub, created on first access.</summary>
    public static DataHub Instance => instance ??= new DataHub();

    /// <summary>UA overrides and A/B record for the tuning getters; the game shell installs its own when its services are built.</summary>
    public ITuningSource Tuning { get; set; } = DefaultTuningSource.Instance;

    public ShapesData Shapes => Get(ref shapes, ShapesPath);

    public GrinderData Grinder => Get(ref grinder, GrinderPath);

    public SliceableData Sliceable => Get(ref sliceable, SliceablePath);

    public SwordMotionData SwordMotion => Get(ref swordMotion, SwordMotionPath);

    public CameraData Camera => Get(ref camera, CameraPath);

    public SoundsData Sounds => Get(ref sounds, SoundsPath);

    public PolishersData Polishers => Get(ref polishers, PolishersPath);

    public AnimationsData Animations => Get(ref animations, AnimationsPath);

    public SwordMaterialsData SwordMaterials => Get(ref swordMaterials, SwordMaterialsPath);

    public CollectionsData Collections => Get(ref collections, CollectionsPath);

    public LootboxesData Lootboxes => Get(ref lootboxes, LootboxesPath);

    // A missing asset is not remembered, so the next access tries again; it is reported instead of handed out as null.
    private static T Get<T>(ref T? cache, string path)
        where T : ScriptableAsset
    {
        if (cache.IsAlive())
        {
            return cache!;
        }

        cache = DataAssets.LoadRequired<T>(path);
        return cache;
    }
}
