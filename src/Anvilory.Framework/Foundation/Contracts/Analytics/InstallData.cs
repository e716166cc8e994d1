namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>The install's identifier and date, handed to every analytics service.</summary>
public struct InstallData
{
    public string uid;
    public string date;

    public InstallData(string uid, string date)
    {
        this.uid = uid;
        this.date = date;
    }
}
