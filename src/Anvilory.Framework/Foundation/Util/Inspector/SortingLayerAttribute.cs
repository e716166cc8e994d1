namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>An inspector marker: a sorting-layer choice, edited through the named property setter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : PropertyValueAttribute
{
    public SortingLayerAttribute(string propertySetter)
        : base(propertySetter)
    {
    }
}
