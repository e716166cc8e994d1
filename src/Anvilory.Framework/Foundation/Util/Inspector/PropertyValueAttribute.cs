namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>An inspector marker: edits go through the named property setter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class PropertyValueAttribute : Attribute
{
    private readonly string propertyName;

    public PropertyValueAttribute(string propertySetter)
    {
        propertyName = propertySetter;
    }

    public string PropertyName => propertyName;
}
