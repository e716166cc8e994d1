namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>An inspector marker: an array indexed by the values of an enum, labelled by a property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumArrayAttribute : Attribute
{
    public EnumArrayAttribute(string propertyName, Type enumType)
    {
        PropertyName = propertyName;
        EnumType = enumType;
    }

    public string PropertyName { get; }

    public Type EnumType { get; }
}
