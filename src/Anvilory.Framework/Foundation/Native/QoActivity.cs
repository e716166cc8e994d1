using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// Bridge class of the plug-in set's activity: the visibility callback, toasts, alert popups with up to three buttons,
/// the store's update flag and the install-referrer getters. Only static members; the class exists as the bridge's
/// type argument.
/// </summary>
public sealed class QoActivity
{
    public const string METHOD_CALLBACK_CHANGE_VISIBLE_STATE = "QoActivitySetCallbackChangeVisibleState";
    public const string METHOD_DEBUG_ENABLE = "QoActivitySetDebugEnable";
    public const string METHOD_SHOW_TOAST = "QoActivityShowToast";
    public const string METHOD_SHOW_POPUP = "QoActivityShowPopup";
    public const string METHOD_IS_NEED_TO_UPDATE = "QoActivityIsNeedToUpdate";
    public const string METHOD_PROCESS_REFERRER = "QoActivityProcessReferrer";
    public const string METHOD_IS_REFERRER_INFO_VALID = "QoActivityGetIsReferrerInfoValid";
    public const string METHOD_GET_REFERRER_SCHEME = "QoActivityGetReferrerScheme";
    public const string METHOD_GET_REFERRER_INFO = "QoActivityGetReferrerInfo";
    public const string METHOD_GET_REFERRER_STRING = "QoActivityGetReferrerString";

    private const int ButtonSlots = 3;

    private static Action<bool>? callbackChangeVisibleState;

    static QoActivity()
    {
        EngineSingletonRegistry.Track(() => callbackChangeVisibleState = null);
    }

    private QoActivity()
    {
    }

    /// <summary>
    /// Visibility of the activity. False (gone to the background) reaches the handlers at once on the Java thread;
    /// true is delivered on the main thread at the next scheduler step. The first handler added to an empty list hooks
    /// the Java side; removing a handler never unhooks it.
    /// </summary>
    public static event Action<bool> OnChangeVisibleState
    {
        add
        {
            if (callbackChangeVisibleState == null)
            {
                QoAndroidJavaCallback.JavaCallbackProxy proxy = QoAndroidJavaCallback.ProxyCallback((Action<bool>)InvokeOnChangeVisibleState, -1f);
                QoAndroidJavaSingletone<QoActivity>.CallStatic(METHOD_CALLBACK_CHANGE_VISIBLE_STATE, proxy);
            }

            Swap(value, add: true);
        }

        remove => Swap(value, add: false);
    }

    public static bool IsNeedUpdate => QoAndroidJavaSingletone<QoActivity>.CallStatic<bool>(METHOD_IS_NEED_TO_UPDATE);

    public static bool IsReferrerInfoValid => QoAndroidJavaSingletone<QoActivity>.CallStatic<bool>(METHOD_IS_REFERRER_INFO_VALID);

    public static string? ReferrerScheme => QoAndroidJavaSingletone<QoActivity>.CallStatic<string?>(METHOD_GET_REFERRER_SCHEME);

    public static string? ReferrerInfo => QoAndroidJavaSingletone<QoActivity>.CallStatic<string?>(METHOD_GET_REFERRER_INFO);

    public static string? ReferrerString => QoAndroidJavaSingletone<QoActivity>.CallStatic<string?>(METHOD_GET_REFERRER_STRING);

    public static void ProcessReferrer() => QoAndroidJavaSingletone<QoActivity>.CallStatic(METHOD_PROCESS_REFERRER);

    public static void SetDebugEnable(bool value) => QoAndroidJavaSingletone<QoActivity>.CallStatic(METHOD_DEBUG_ENABLE, value);

    public static void ShowToast(string text) => QoAndroidJavaSingletone<QoActivity>.CallStatic(METHOD_SHOW_TOAST, text);

    /// <summary>
    /// Shows an alert popup. Each button goes to the slot of its index (a later button with the same index replaces an
    /// earlier one); its click callback runs on the Java thread when it is pressed.
    /// </summary>
    public static void ShowPopup(string title, string message, bool isCancelable, QoAndroidButtonOnPopup[]? buttons, bool isBoldAcceptButton)
    {
        CustomDebug.Log("ShowPopup " + title + ": " + message);
        var labels = new string?[ButtonSlots];
        var proxies = new QoAndroidJavaCallback.JavaCallbackProxy?[ButtonSlots];
        foreach (QoAndroidButtonOnPopup button in buttons ?? [])
        {
            int slot = (int)button.index;
            if (slot is < 0 or >= ButtonSlots)
            {
                continue;
            }

            labels[slot] = button.label;
            proxies[slot] = QoAndroidJavaCallback.ProxyCallback(button.clickCallback, -1f);
        }

        QoAndroidJavaSingletone<QoActivity>.CallStatic(METHOD_SHOW_POPUP, title, message, isCancelable, labels, proxies[0], proxies[1], proxies[2], isBoldAcceptButton);
    }

    // Called by the proxy on the Java thread.
    private static void InvokeOnChangeVisibleState(bool isVisible)
    {
        Action<bool>? handlers = callbackChangeVisibleState;
        if (handlers == null)
        {
            return;
        }

        if (!isVisible)
        {
            handlers(false);
            return;
        }

        IScheduler scheduler = Scheduler.Instance;
        scheduler.CallMethodWithDelay(scheduler, () => callbackChangeVisibleState?.Invoke(true), 0f, false);
    }

    // The list is replaced by compare-and-swap, so a raise on the Java thread sees the old or the new list, never a torn one.
    private static void Swap(Action<bool>? handler, bool add)
    {
        Action<bool>? current = callbackChangeVisibleState;
        while (true)
        {
            Action<bool>? next = add ? current + handler : current - handler;
            Action<bool>? seen = Interlocked.CompareExchange(ref callbackChangeVisibleState, next, current);
            if (ReferenceEquals(seen, current))
            {
                return;
            }

            current = seen;
        }
    }
}
