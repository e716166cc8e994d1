namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sets an analytics user property.</summary>
public interface IUserPropertySetter
{
    void SetUserProperty(string propertyName, string propertyValue);
}
