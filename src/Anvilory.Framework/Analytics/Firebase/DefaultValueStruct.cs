namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>A default remote value of the settings asset.</summary>
public struct DefaultValueStruct
{
    public string key;
    public string value;
    public string description;
}
