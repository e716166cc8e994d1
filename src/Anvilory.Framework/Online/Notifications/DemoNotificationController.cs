/*
 * Connects four buttons to the notification manager so that its rules can be tried by hand.
 * Handlers are attached while the component is enabled and detached when it is disabled, so
 * re-enabling does not stack them. The send buttons use fixed ids, so after one success a button
 * is refused until the registrations are cleared.
 */
using Anvilory.Framework.Foundation.Contracts.Online;


namespace Anvilory.Framework.Online.Notifications;

/// <summary>Developer component with four buttons that register test notifications or clear them, through <see cref="NotificationManager.Instance"/>.</summary>
public sealed class DemoNotificationController : Behaviour
{
    public Button? sendMinuteNotificationButton;

    public Button? sendHourNotificationButton;

    public Button? sendRepeatableMinuteNotificationButton;

    public Button? clearNotificationsButton;

    protected override void Start() => NotificationManager.Instance.Initialize();

    protected override void OnEnable()
    {
        Listen(sendMinuteNotificationButton, SendMinuteNotification, true);
        Listen(sendHourNotificationButton, SendHourNotification, true);
        Listen(sendRepeatableMinuteNotificationButton, SendRepeatableMinuteNotification, true);
        Listen(clearNotificationsButton, ClearNotifications, true);
    }

    protected override void OnDisable()
    {
        Listen(sendMinuteNotificationButton, SendMinuteNotification, false);
        Listen(sendHourNotificationButton, SendHourNotification, false);
        Listen(sendRepeatableMinuteNotificationButton, SendRepeatableMinuteNotification, false);
        Listen(clearNotificationsButton, ClearNotifications, false);
    }

    /// <summary>
    /// Delegates made from the same method and target are equal, so the handler passed on disable
    /// matches the one passed on enable.
    /// </summary>
    private static void Listen(Button? button, Action handler, bool add)
    {
        if (button == null)
        {
            return;
        }

        if (add)
        {
            button.OnClick.AddListener(handler);
        }
        else
        {
            button.OnClick.RemoveListener(handler);
        }
    }

    private static void Register(string id, TimeSpan after, int days) =>
        NotificationManager.Instance.RegisterLocalNotification(new NotificationData(id, "Test notification text", DateTime.Now + after, days, null!, null!));

    private void SendMinuteNotification() => Register("testId0", TimeSpan.FromMinutes(1), 1);

    /// <summary>
    /// Pressed right after the minute button at noon, this is refused: 12:01 and 13:00 are only 59
    /// minutes apart.
    /// </summary>
    private void SendHourNotification() => Register("testId1", TimeSpan.FromHours(1), 1);

    /// <summary>
    /// If the first of the seven dates is refused, the later ones can still be accepted.
    /// </summary>
    private void SendRepeatableMinuteNotification() => Register("testId2", TimeSpan.FromMinutes(1), 7);

    private void ClearNotifications() => NotificationManager.Instance.ClearAllNotifications();
}
