namespace Anvilory.Framework.Online.Notifications.Obsolete;

/// <summary>Fluent builder of <see cref="NotificationData"/>; each build returns a copy, so the builder can be reused.</summary>
public sealed class NotificationDataBuilder
{
    private readonly NotificationData data = new() { DaysRepeat = 1 };

    public NotificationDataBuilder SetKey(string key)
    {
        data.Key = key;
        return this;
    }

    public NotificationDataBuilder SetId(string id)
    {
        data.Id = id;
        return this;
    }

    public NotificationDataBuilder SetTitle(string title)
    {
        data.Title = title;
        return this;
    }

    public NotificationDataBuilder SetDescription(string description)
    {
        data.Description = description;
        return this;
    }

    public NotificationDataBuilder SetFireDate(DateTime fireDate)
    {
        data.FireDate = fireDate;
        return this;
    }

    public NotificationDataBuilder SetDaysRepeat(int daysRepeat)
    {
        data.DaysRepeat = daysRepeat;
        return this;
    }

    public NotificationDataBuilder SetCustomViewFactoryClassName(string className)
    {
        data.CustomViewFactoryClassName = className;
        return this;
    }

    /// <exception cref="ArgumentNullException">The key, the id or the title (checked in that order) is missing.</exception>
    public NotificationData Build()
    {
        ArgumentNullException.ThrowIfNull(data.Key, "Key");
        ArgumentNullException.ThrowIfNull(data.Id, "Id");
        ArgumentNullException.ThrowIfNull(data.Title, "Title");
        return new NotificationData(data);
    }
}
