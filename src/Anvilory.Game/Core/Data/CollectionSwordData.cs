/*
 * Describes one sword of a collection and picks the material it is shown with. Validate rejects
 * inconsistent data when the asset is loaded through DataAssets, which runs it once per loaded
 * object.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;

namespace Anvilory.Game.Core.Data;

/// <summary>One collection sword: its quality, shape, customer, damage and optional own material.</summary>
public sealed class CollectionSwordData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private CollectionSwordQuality quality;
    [SerializeField] private ShapeType shapeType;
    [SerializeField] private ClientType clientType;
    [SerializeField] private int damage;
    [SerializeField] private bool hasCustomMaterial;
    [SerializeField] private SwordMaterialAssetData? customMaterial;

    public CollectionSwordQuality Quality => quality;

    public ShapeType ShapeType => shapeType;

    public ClientType ClientType => clientType;

    public int Damage => damage;

    public bool HasCustomMaterial => hasCustomMaterial;

    /// <summary>
    /// Can be set while HasCustomMaterial is false, and is then ignored by GetMaterialAssetData,
    /// which needs both the flag and the material.
    /// </summary>
    public SwordMaterialAssetData? CustomMaterial => customMaterial;

    /// <summary>The custom material when the sword has one, else the player's selected material.</summary>
    public SwordMaterialAssetData GetMaterialAssetData(SwordMaterialType selectedMaterial) =>
        hasCustomMaterial && customMaterial != null ? customMaterial : DataHub.Instance.SwordMaterials.GetSwordMaterial(selectedMaterial);

    public void Validate()
    {
        // Only the flag without a material is an error; otherwise the sword would quietly fall
        // back to the player's selected material.
        if (hasCustomMaterial && customMaterial == null)
        {
            throw DataAssets.Invalid(this, nameof(customMaterial), "is missing although hasCustomMaterial is set");
        }

        // None needs its own test because it is a defined member; IsDefined catches stored numbers
        // that match no member.
        if (shapeType == ShapeType.None || !Enum.IsDefined(shapeType))
        {
            throw DataAssets.Invalid(this, nameof(shapeType), $"holds {shapeType}, not a blade shape");
        }
    }
}
