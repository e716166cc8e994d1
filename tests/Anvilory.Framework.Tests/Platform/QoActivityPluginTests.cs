/*
 * Follows calls between the application, the Java-side activity and the managed callbacks. The
 * constructor connects the plugin to application events and registers a visibility callback, which
 * notes each change with the thread it arrived on. Popup and toast calls travel the other way, to
 * whatever presenter is set on the plugin. The plugin is static, so each test sets up its
 * connection again and Dispose clears the presenter.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Platform;

public sealed class QoActivityPluginTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    /// <summary>
    /// Filled by the callback on whichever thread raises it, so tests let that thread finish before
    /// they read the list.
    /// </summary>
    private readonly List<(bool Visible, int Thread)> received = [];

    public QoActivityPluginTests()
    {
        ThreadDispatcher.Initialize();
        QoActivityPlugin.ConnectToApplication();
        QoAndroidJavaSingletone<QoActivity>.CallStatic(
            QoActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE,
            QoAndroidJavaCallback.ProxyCallback((bool visible) => received.Add((visible, Environment.CurrentManagedThreadId)), -1f));
    }

    public void Dispose()
    {
        // The presenter is static and would otherwise receive popups from the next test.
        QoActivityPlugin.Presenter = null;
        test.Dispose();
    }

    [Fact]
    public void FocusLossAndMinimiseGoToTheBackgroundOnTheJavaThread()
    {
        // Losing focus and pausing together give one change to hidden. Regaining focus while still
        // paused gives none, so the change back to visible comes only when the pause ends.
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetFocus(true);
        BridgeTestHost.WaitForJavaThread();
        Assert.Equal([(false, JavaThread.ManagedThreadId)], received);

        Application.SetPaused(false);
        BridgeTestHost.WaitForJavaThread();
        Assert.Equal([(false, JavaThread.ManagedThreadId), (true, JavaThread.ManagedThreadId)], received);
    }

    [Fact]
    public void TestsCanRaiseTheCallbackFromAnyThread()
    {
        int worker = 0;
        BridgeTestHost.OnWorker(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            // Raised directly, the callback runs on the calling thread and does not hop to the
            // Java thread, which is why no wait follows.
            Assert.True(QoActivityPlugin.RaiseVisibilityChanged(false));
        });

        Assert.Equal([(false, worker)], received);
    }

    [Fact]
    public void PopupsAndToastsGoToThePresenter()
    {
        var presenter = new RecordingPresenter();
        QoActivityPlugin.Presenter = presenter;
        int pressed = 0;

        QoActivity.ShowToast("Saved");
        QoActivity.ShowPopup("Quit?", "Progress is kept", true, [new QoAndroidButtonOnPopup("Yes", () => pressed++, ButtonIndex.Positive)], false);
        NativePopup popup = Assert.Single(presenter.Shown);
        Assert.Equal("Yes", popup.Label(NativePopupButton.Positive));

        // One press runs the button's action, hides the popup through the presenter and reports
        // true.
        Assert.True(popup.PressNow(NativePopupButton.Positive));

        Assert.Equal(["Saved"], presenter.Toasts);
        Assert.Equal([popup], presenter.Hidden);
        Assert.Equal(1, pressed);
        Assert.Contains(test.Log.Messages(LogLevel.Info), m => m.StartsWith("NATIVE: popup \"Quit?\"", StringComparison.Ordinal));
    }

    [Fact]
    public void CancelClosesOnlyACancelablePopupWithoutAnswering()
    {
        int pressed = 0;
        QoActivity.ShowPopup("Info", "Text", true, [new QoAndroidButtonOnPopup("Ok", () => pressed++, ButtonIndex.Positive)], false);
        // No presenter is set in this test, so the popup is reached through the plugin.
        NativePopup popup = QoActivityPlugin.OpenPopup!;

        Assert.True(popup.Cancel());
        // A cancelled popup no longer accepts presses: the call reports false and the action count
        // stays at zero.
        Assert.False(popup.PressNow(NativePopupButton.Positive));
        Assert.Equal(0, pressed);
    }

    private sealed class RecordingPresenter : INativePopupPresenter
    {
        public List<NativePopup> Shown { get; } = [];

        public List<NativePopup> Hidden { get; } = [];

        public List<string> Toasts { get; } = [];

        public void Show(NativePopup popup) => Shown.Add(popup);

        public void Hide(NativePopup popup) => Hidden.Add(popup);

        public void ShowToast(string text) => Toasts.Add(text);
    }
}
