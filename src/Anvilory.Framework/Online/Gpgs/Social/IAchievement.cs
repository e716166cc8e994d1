namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>The local player's progress on one achievement, in percent.</summary>
public interface IAchievement
{
    string id { get; set; }

    double percentCompleted { get; set; }

    bool completed { get; }

    bool hidden { get; }

    DateTime lastReportedDate { get; }

    void ReportProgress(Action<bool> callback);
}
