using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Screens.Reward;

/// <summary>The reward card of a sword: the blade's bubble picture over its quality's colours. Main thread.</summary>
public sealed class SwordCard : Behaviour
{
    [SerializeField]
    private Image? swordImage;

    [SerializeField]
    private Image? background;

    [SerializeField]
    private Image? stroke;

    public Image? SwordImage => swordImage;

    public Image? Background => background;

    public Image? Stroke => stroke;

    /// <summary>Sets the parts of a card built in code.</summary>
    public void Configure(Image sword, Image back, Image edge)
    {
        swordImage = sword;
        background = back;
        stroke = edge;
    }

    /// <summary>The icon colour of the material None, else of the first material of the upgrade order (this game's data has no None entry).</summary>
    public static Color IconColor(SwordMaterialsData materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        SwordMaterialType type = materials.SwordMaterialPaths.ContainsKey(SwordMaterialType.None) || materials.UpgradeOrder.Count == 0
            ? SwordMaterialType.None
            : materials.UpgradeOrder[0];
        return materials.SwordMaterialPaths.ContainsKey(type) ? materials.GetSwordMaterial(type).CollectionIconColor : Color.White;
    }

    public void SetSprite(CollectionSwordData collectionSwordData)
    {
        ArgumentNullException.ThrowIfNull(collectionSwordData);
        DataHub data = DataHub.Instance;
        var quality = data.Collections.GetSwordQualityData(collectionSwordData.Quality);
        if (background != null)
        {
            background.Color = quality.OuterButtonColor;
        }

        if (stroke != null)
        {
            stroke.Color = quality.InnerButtonColor;
        }

        if (swordImage != null)
        {
            swordImage.Sprite = data.Shapes.GetData(collectionSwordData.ShapeType).GuiBubbleSprite;
            swordImage.Color = IconColor(data.SwordMaterials);
        }
    }
}
