using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Menu;

/// <summary>
/// Shows the visual damage multiplier of the selected sword's material ("x1.5"); hidden for a sword with its own
/// material. A change punches the label. Scaled time; main thread.
/// </summary>
public sealed class DamageMultiplier : Behaviour
{
    public const string DefaultFormat = "x{0:0.##}";
    public const float PunchSeconds = 0.2f;
    public const float PunchScale = 0.2f;
    public const int PunchVibrato = 10;

    [SerializeField]
    private GameObject? damageMultiplierRoot;

    [SerializeField]
    private Text? damageMultiplierLabel;

    [SerializeField]
    private string format = DefaultFormat;

    private ICollectionsService? collectionsService;
    private IPlayerDataService? playerDataService;
    private float multiplier = -1f;

    public float Multiplier => multiplier;

    /// <summary>Sets the parts of a widget built in code.</summary>
    public void Configure(GameObject root, Text label, string labelFormat = DefaultFormat)
    {
        damageMultiplierRoot = root;
        damageMultiplierLabel = label;
        format = labelFormat;
    }

    /// <summary>The multiplier of the selected sword's material; -1 when the sword has its own material.</summary>
    public float GetMultiplier()
    {
        var sword = CollectionsService.SelectedCollectionPlace.GetSwordData();
        return sword.HasCustomMaterial ? -1f : sword.GetMaterialAssetData(PlayerData.SelectedSwordMaterial).VisualDamageMultiplier;
    }

    public void Refresh()
    {
        bool shown = multiplier > 0f;
        if (damageMultiplierRoot != null && damageMultiplierRoot.ActiveSelf != shown)
        {
            damageMultiplierRoot.SetActive(shown);
        }

        if (shown && damageMultiplierLabel != null)
        {
            damageMultiplierLabel.Value = string.Format(CultureInfo.InvariantCulture, format, multiplier);
        }
    }

    /// <summary>Equal within a relative tolerance of one part in a million.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        collectionsService = hub.CollectionsService;
        playerDataService = hub.PlayerDataService;
        multiplier = GetMultiplier();
        Refresh();
    }

    protected override void Update()
    {
        float m = GetMultiplier();
        if (NearlyEqual(m, multiplier))
        {
            return;
        }

        multiplier = m;
        Refresh();
        Tweening.Kill(this);
        if (damageMultiplierLabel != null)
        {
            damageMultiplierLabel.Transform.LocalScale = Vector3.One;
            damageMultiplierLabel.Transform.DOPunchScale(new Vector3(PunchScale), PunchSeconds, PunchVibrato, 1f).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private ICollectionsService CollectionsService => collectionsService ??= ServicesHub.Instance.CollectionsService;

    private IPlayerDataService PlayerData => playerDataService ??= ServicesHub.Instance.PlayerDataService;
}
