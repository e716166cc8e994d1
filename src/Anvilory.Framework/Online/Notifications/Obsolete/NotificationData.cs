namespace Anvilory.Framework.Online.Notifications.Obsolete;

/// <summary>A notification of the older bridge; the fire date is handed over as text in the device culture.</summary>
public sealed class NotificationData
{
    public NotificationData()
    {
    }

    public NotificationData(NotificationData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Key = other.Key;
        Id = other.Id;
        Title = other.Title;
        Description = other.Description;
        FireDate = other.FireDate;
        DaysRepeat = other.DaysRepeat;
        CustomViewFactoryClassName = other.CustomViewFactoryClassName;
    }

    public string? Key { get; set; }

    public string? Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public DateTime FireDate { get; set; }

    public int DaysRepeat { get; set; }

    public string? CustomViewFactoryClassName { get; set; }
}
