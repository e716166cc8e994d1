namespace Anvilory.Game.Core.Data;

/// <summary>Colours of a sword button of one quality.</summary>
public sealed class CollectionSwordQualityData
{
    [SerializeField] private Color outerButtonColor;
    [SerializeField] private Color innerButtonColor;

    public Color OuterButtonColor => outerButtonColor;

    public Color InnerButtonColor => innerButtonColor;
}
