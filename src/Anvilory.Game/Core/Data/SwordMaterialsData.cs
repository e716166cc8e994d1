using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>The sword materials area asset: per-material asset paths and the order the player upgrades them in.</summary>
public sealed class SwordMaterialsData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private Dictionary<SwordMaterialType, string> swordMaterialPaths = [];
    [SerializeField] private SwordMaterialType[] upgradeOrder = [];

    public IReadOnlyList<SwordMaterialType> UpgradeOrder => upgradeOrder;

    public IReadOnlyDictionary<SwordMaterialType, string> SwordMaterialPaths => swordMaterialPaths;

    /// <summary>Loads the material's asset; a material without an entry is a <see cref="KeyNotFoundException"/>.</summary>
    public SwordMaterialAssetData GetSwordMaterial(SwordMaterialType type) =>
        DataAssets.LoadRequired<SwordMaterialAssetData>(swordMaterialPaths[type]);

    public void Validate()
    {
        foreach (SwordMaterialType type in upgradeOrder)
        {
            if (!swordMaterialPaths.ContainsKey(type))
            {
                throw DataAssets.Invalid(this, nameof(upgradeOrder), $"names {type}, which has no path");
            }
        }
    }
}
