using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// The framework's facade over the activity's native popups. Every popup operation needs <see cref="Initialize"/>
/// first. Only the popup without buttons is shown on Android; the others do nothing beyond that check.
/// </summary>
public static class QoSystemPopupManager
{
    public const string NoSystemPopupManagerText = "QoSystemPopupManager: You need to Initialize() it first!";

    private static readonly Dictionary<string, Action?> sendersCallback = new(StringComparer.Ordinal);
    private static bool isInitialized;

    static QoSystemPopupManager()
    {
        EngineSingletonRegistry.Track(() =>
        {
            isInitialized = false;
            lock (sendersCallback)
            {
                sendersCallback.Clear();
            }
        });
    }

    /// <summary>A native reply naming a stored callback.</summary>
    public delegate void QoSystemPopupManagerDelegate(string callbackName);

    public static bool IsInitialized => isInitialized;

    /// <summary>Switches the manager on for the process; calling it again does nothing more.</summary>
    public static void Initialize() => isInitialized = true;

    /// <summary>Shows a popup that cannot be dismissed and has no buttons; a missing text becomes empty, with a warning.</summary>
    public static void ShowPopupWithoutButtons(string? title, string? message)
    {
        CheckInitialized();
        QoActivity.ShowPopup(OrEmpty(title), OrEmpty(message), false, [], false);
    }

    public static void HidePopupWithoutButtons() => CheckInitialized();

    public static void ShowPopUp(string title, string message, string buttonTitle, Action? callback) => CheckInitialized();

    public static void ShowPopUpWithTwoButtons(
        string title,
        string message,
        string firstButtonTitle,
        string secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout,
        bool isSecondButtonBold) => CheckInitialized();

    /// <summary>Stores the callback under a new identifier for a native reply; an absent callback gives the empty string. Any thread.</summary>
    public static string CheckCallback(Action? callback)
    {
        if (callback == null)
        {
            return string.Empty;
        }

        string id = Guid.NewGuid().ToString("D");
        lock (sendersCallback)
        {
            sendersCallback[id] = callback;
        }

        return id;
    }

    /// <summary>The native side's reply: runs the stored callback once and forgets it; an unknown or empty name is ignored. Any thread.</summary>
    public static void PopUpManagerCallback(string? callbackName)
    {
        if (string.IsNullOrEmpty(callbackName))
        {
            return;
        }

        Action? callback;
        lock (sendersCallback)
        {
            if (!sendersCallback.Remove(callbackName, out callback))
            {
                return;
            }
        }

        callback?.Invoke();
    }

    private static void CheckInitialized()
    {
        if (!isInitialized)
        {
            throw new InvalidOperationException(NoSystemPopupManagerText);
        }
    }

    private static string OrEmpty(string? value)
    {
        if (value == null)
        {
            CustomDebug.LogWarning("Provided value is null");
            return string.Empty;
        }

        return value;
    }
}
