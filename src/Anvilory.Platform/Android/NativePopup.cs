using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// One alert popup the activity was asked to show: title, message and up to three buttons, each answered through the
/// callback proxy it came with. It stays open until a button is pressed or it is cancelled. Any thread.
/// </summary>
public sealed class NativePopup
{
    private const string CallbackMethod = "OnCallback";

    private readonly string?[] labels;
    private readonly AndroidJavaProxy?[] proxies;
    private int closed;

    internal NativePopup(string title, string message, bool isCancelable, string?[] labels, AndroidJavaProxy?[] proxies, bool isBoldAcceptButton)
    {
        Title = title;
        Message = message;
        IsCancelable = isCancelable;
        this.labels = labels;
        this.proxies = proxies;
        IsBoldAcceptButton = isBoldAcceptButton;
    }

    internal event Action<NativePopup>? Closed;

    public string Title { get; }

    public string Message { get; }

    public bool IsCancelable { get; }

    public bool IsBoldAcceptButton { get; }

    public bool IsOpen => Volatile.Read(ref closed) == 0;

    /// <summary>The label of a slot; null where the popup has no such button.</summary>
    public string? Label(NativePopupButton button) => HasButton(button) ? labels[(int)button] : null;

    /// <summary>A slot holds a button when it has a label or a callback.</summary>
    public bool HasButton(NativePopupButton button)
    {
        int slot = (int)button;
        return slot is >= 0 and < 3 && (!string.IsNullOrEmpty(labels[slot]) || proxies[slot] != null);
    }

    public AndroidJavaProxy? Callback(NativePopupButton button) => proxies[(int)button];

    /// <summary>Presses a button as a player would: the popup closes and the button's callback runs on the Java callback thread.</summary>
    public bool Press(NativePopupButton button)
    {
        if (!HasButton(button) || !Close())
        {
            return false;
        }

        AndroidJavaProxy? proxy = proxies[(int)button];
        if (proxy != null)
        {
            JavaThread.Post(() => proxy.Invoke(CallbackMethod));
        }

        return true;
    }

    /// <summary>Presses a button and runs its callback at once on the calling thread.</summary>
    public bool PressNow(NativePopupButton button)
    {
        if (!HasButton(button) || !Close())
        {
            return false;
        }

        proxies[(int)button]?.Invoke(CallbackMethod);
        return true;
    }

    /// <summary>The back key: closes a cancelable popup without calling any button.</summary>
    public bool Cancel() => IsCancelable && Close();

    public override string ToString()
    {
        IEnumerable<string> buttons = Enum.GetValues<NativePopupButton>().Where(HasButton).Select(b => b + " \"" + Label(b) + "\"");
        return $"\"{Title}\": \"{Message}\" [{string.Join(", ", buttons)}]";
    }

    private bool Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return false;
        }

        Closed?.Invoke(this);
        return true;
    }
}
