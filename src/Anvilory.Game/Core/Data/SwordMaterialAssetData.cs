/*
 * Describes a single sword material as serialized values behind read-only properties that return
 * them unchanged. The only logic is the validation, which rejects an asset with unusable
 * backgrounds or a negative price by throwing. The other values, including the materials that may
 * be null, are not checked, so readers must handle them.
 */
using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>One sword material: its look, upgrade price, cut power and the level backgrounds it may show.</summary>
public sealed class SwordMaterialAssetData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private SwordMaterialType swordMaterialType;
    [SerializeField] private int moneyPrice;
    [SerializeField] private float visualDamageMultiplier = -1f;
    [SerializeField] private Material? faceMaterial;
    [SerializeField] private Material? sideMaterial;
    [SerializeField] private float powerCoefficient = 1f;
    [SerializeField] private Color collectionIconColor = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Starts empty, which validation rejects, so every asset has to fill it in.
    /// </summary>
    [SerializeField] private CameraBackgroundInfo[] cameraBackgroundInfos = [];

    public SwordMaterialType SwordMaterialType => swordMaterialType;

    public int MoneyPrice => moneyPrice;

    public float VisualDamageMultiplier => visualDamageMultiplier;

    public Material? FaceMaterial => faceMaterial;

    public Material? SideMaterial => sideMaterial;

    public float PowerCoefficient => powerCoefficient;

    public Color CollectionIconColor => collectionIconColor;

    public IReadOnlyList<CameraBackgroundInfo> CameraBackgroundInfos => cameraBackgroundInfos;

    /// <summary>
    /// Stops at the first problem: an asset with bad backgrounds and a negative price reports only
    /// the backgrounds.
    /// </summary>
    public void Validate()
    {
        // A level picks one of these backgrounds; none would leave it nothing to show.
        if (cameraBackgroundInfos.Length == 0 || cameraBackgroundInfos.Any(b => b == null))
        {
            throw DataAssets.Invalid(this, nameof(cameraBackgroundInfos), "must name existing backgrounds");
        }

        // A price of 0 is accepted.
        if (moneyPrice < 0)
        {
            throw DataAssets.Invalid(this, nameof(moneyPrice), "is negative");
        }
    }
}
