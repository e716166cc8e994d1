namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sets a user property on the analytics services of the given classes.</summary>
public interface IMultipleTypedUserPropertySetter
{
    void SetUserProperty(Type[] types, string propertyName, string propertyValue);
}
