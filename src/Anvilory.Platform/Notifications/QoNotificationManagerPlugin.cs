using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Notifications;

/// <summary>
/// Stand-in of the plug-in set's older notification class: records the initialization, each scheduled notification
/// with its twelve arguments, and cancellations by key (which drop that key's scheduled notifications). Any thread.
/// </summary>
public static class QoNotificationManagerPlugin
{
    public const string ClassName = "com.qokit.QoNotificationManager.QoNotificationManager";

    private static readonly object gate = new();
    private static readonly List<IReadOnlyList<object?>> scheduled = [];

    public static int InitCount { get; private set; }

    /// <summary>Argument lists of the scheduled notifications still held, in order.</summary>
    public static IReadOnlyList<IReadOnlyList<object?>> Scheduled
    {
        get
        {
            lock (gate)
            {
                return [.. scheduled];
            }
        }
    }

    internal static void Register()
    {
        lock (gate)
        {
            scheduled.Clear();
            InitCount = 0;
        }

        JavaType[] schedule =
        [
            JavaType.String, JavaType.String, JavaType.String, JavaType.String, JavaType.String, JavaType.String,
            JavaType.Int, JavaType.String, JavaType.Int, JavaType.String, JavaType.Int, JavaType.String,
        ];
        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("QoNotificationInit", [], _ => InitCount++)
            .Method("QoNotificationScheduleLocalNotification", schedule, Schedule)
            .Method("QoNotificationCancelAllLocalNotificationWithKey", [JavaType.String], Cancel));
    }

    private static void Schedule(JavaCall call)
    {
        lock (gate)
        {
            scheduled.Add(call.Arguments);
        }
    }

    private static void Cancel(JavaCall call)
    {
        string? key = call.GetString(0);
        lock (gate)
        {
            scheduled.RemoveAll(args => (string?)args[0] == key);
        }
    }
}
