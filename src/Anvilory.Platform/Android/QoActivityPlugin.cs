using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of the plug-in set's activity class: keeps the visibility callback and raises it when the window is
/// minimised or loses focus (false) and when it comes back (true), on the Java callback thread; records toasts and
/// alert popups and hands them to <see cref="Presenter"/>; answers the update flag and the referrer getters from
/// values tests may set. Any thread.
/// </summary>
public static class QoActivityPlugin
{
    public const string ClassName = "com.qokit.QoActivity.QoActivity";
    public const string CallbackInterface = "com.qokit.QoActivity.IQoKitCallback";
    private const string CallbackMethod = "OnCallback";

    private static readonly object gate = new();
    private static readonly List<string> toasts = [];
    private static readonly List<NativePopup> popups = [];
    private static AndroidJavaProxy? visibilityCallback;
    private static bool isVisible = true;
    private static bool connected;

    /// <summary>Draws popups and toasts; null records and logs them only.</summary>
    public static INativePopupPresenter? Presenter { get; set; }

    public static bool IsDebugEnabled { get; private set; }

    /// <summary>Answer of "QoActivityIsNeedToUpdate".</summary>
    public static bool IsNeedToUpdate { get; set; }

    public static bool IsReferrerInfoValid { get; set; }

    public static string? ReferrerScheme { get; set; }

    public static string? ReferrerInfo { get; set; }

    public static string? ReferrerString { get; set; }

    public static int ReferrerProcessCount { get; private set; }

    public static bool HasVisibilityCallback
    {
        get
        {
            lock (gate)
            {
                return visibilityCallback != null;
            }
        }
    }

    public static IReadOnlyList<string> Toasts
    {
        get
        {
            lock (gate)
            {
                return [.. toasts];
            }
        }
    }

    /// <summary>Every popup shown since the last reset, open or closed.</summary>
    public static IReadOnlyList<NativePopup> Popups
    {
        get
        {
            lock (gate)
            {
                return [.. popups];
            }
        }
    }

    /// <summary>The topmost open popup, or null.</summary>
    public static NativePopup? OpenPopup
    {
        get
        {
            lock (gate)
            {
                return popups.LastOrDefault(p => p.IsOpen);
            }
        }
    }

    /// <summary>Calls the visibility callback at once on the calling thread; false when none is set.</summary>
    public static bool RaiseVisibilityChanged(bool visible)
    {
        AndroidJavaProxy? callback;
        lock (gate)
        {
            callback = visibilityCallback;
        }

        callback?.Invoke(CallbackMethod, visible);
        return callback != null;
    }

    /// <summary>Calls the visibility callback on the Java callback thread, as a device does.</summary>
    public static void PostVisibilityChanged(bool visible) => JavaThread.Post(() => RaiseVisibilityChanged(visible));

    /// <summary>Turns the window's focus and pause changes into visibility callbacks; the engine drops listeners when it resets.</summary>
    public static void ConnectToApplication()
    {
        Application.FocusChanged -= OnApplicationStateChanged;
        Application.PauseChanged -= OnApplicationStateChanged;
        Application.FocusChanged += OnApplicationStateChanged;
        Application.PauseChanged += OnApplicationStateChanged;
        lock (gate)
        {
            isVisible = Application.IsFocused && !Application.IsPaused;
            connected = true;
        }
    }

    internal static void Register()
    {
        lock (gate)
        {
            toasts.Clear();
            popups.Clear();
            visibilityCallback = null;
        }

        IsDebugEnabled = false;
        IsNeedToUpdate = false;
        IsReferrerInfoValid = false;
        ReferrerScheme = null;
        ReferrerInfo = null;
        ReferrerString = null;
        ReferrerProcessCount = 0;

        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("QoActivitySetCallbackChangeVisibleState", [JavaType.Proxy], SetVisibilityCallback)
            .Method("QoActivitySetDebugEnable", [JavaType.Boolean], call => IsDebugEnabled = call.GetBoolean(0))
            .Method("QoActivityShowToast", [JavaType.String], call => ShowToast(call.GetString(0) ?? string.Empty))
            .Method("QoActivityShowPopup", [JavaType.String, JavaType.String, JavaType.Boolean, JavaType.StringArray, JavaType.Proxy, JavaType.Proxy, JavaType.Proxy, JavaType.Boolean], ShowPopup)
            .Method("QoActivityIsNeedToUpdate", JavaType.Boolean, [], _ => IsNeedToUpdate)
            .Method("QoActivityProcessReferrer", [], _ => ReferrerProcessCount++)
            .Method("QoActivityGetIsReferrerInfoValid", JavaType.Boolean, [], _ => IsReferrerInfoValid)
            .Method("QoActivityGetReferrerScheme", JavaType.String, [], _ => ReferrerScheme)
            .Method("QoActivityGetReferrerInfo", JavaType.String, [], _ => ReferrerInfo)
            .Method("QoActivityGetReferrerString", JavaType.String, [], _ => ReferrerString));
    }

    private static void SetVisibilityCallback(JavaCall call)
    {
        AndroidJavaProxy? proxy = call.GetProxy(0);
        RequireCallbackInterface(proxy);
        lock (gate)
        {
            visibilityCallback = proxy;
        }
    }

    private static void ShowToast(string text)
    {
        lock (gate)
        {
            toasts.Add(text);
        }

        Log.Info("NATIVE: toast \"" + text + "\"");
        Presenter?.ShowToast(text);
    }

    private static void ShowPopup(JavaCall call)
    {
        string?[] labels = call.GetStringArray(3) ?? [];
        if (labels.Length != 3)
        {
            throw new JavaException("java.lang.ArrayIndexOutOfBoundsException", "QoActivityShowPopup takes 3 button labels, got " + labels.Length);
        }

        var proxies = new[] { call.GetProxy(4), call.GetProxy(5), call.GetProxy(6) };
        foreach (AndroidJavaProxy? proxy in proxies)
        {
            RequireCallbackInterface(proxy);
        }

        var popup = new NativePopup(call.GetString(0) ?? string.Empty, call.GetString(1) ?? string.Empty, call.GetBoolean(2), labels, proxies, call.GetBoolean(7));
        popup.Closed += p => Presenter?.Hide(p);
        lock (gate)
        {
            popups.Add(popup);
        }

        Log.Info("NATIVE: popup " + popup);
        Presenter?.Show(popup);
    }

    private static void RequireCallbackInterface(AndroidJavaProxy? proxy)
    {
        if (proxy != null && proxy.JavaInterface != CallbackInterface)
        {
            throw new JavaException("java.lang.ClassCastException", proxy.JavaInterface + " is not " + CallbackInterface);
        }
    }

    private static void OnApplicationStateChanged(bool _)
    {
        bool visible = Application.IsFocused && !Application.IsPaused;
        lock (gate)
        {
            if (!connected || visible == isVisible)
            {
                return;
            }

            isVisible = visible;
        }

        PostVisibilityChanged(visible);
    }
}
