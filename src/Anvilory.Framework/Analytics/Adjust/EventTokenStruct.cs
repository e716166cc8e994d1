namespace Anvilory.Framework.Analytics.Adjust;

/// <summary>An analytics event name and the attribution token it is sent under.</summary>
public struct EventTokenStruct
{
    public string eventName;
    public string eventToken;
}
