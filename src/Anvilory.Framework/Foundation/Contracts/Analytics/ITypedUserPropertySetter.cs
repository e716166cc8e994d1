namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sets a user property on the analytics service of the given class only.</summary>
public interface ITypedUserPropertySetter
{
    void SetUserProperty(Type type, string propertyName, string propertyValue);
}
