/*
 * Exercises QoActivity, the C# side of the Android activity, against the simulated Java plugin.
 * Calls going out are checked through the JavaCall records or the state of QoActivityPlugin.
 * Events coming back are posted to the Java thread, so a test waits for that thread to go idle
 * before it asserts, and steps the host where delivery belongs to the main thread.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

public sealed class QoActivityTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public QoActivityTests()
    {
        // Field initializers run before the constructor body, so BridgeTestHost has already reset
        // the shared state and started the engine when the dispatcher is set up.
        ThreadDispatcher.Initialize();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void PopupWithoutButtonsPassesThreeEmptySlots()
    {
        QoActivity.ShowPopup("Title", "Message", true, [], false);

        // The Java method takes title, message, a flag, an array of three button texts, three
        // callback proxies and a last flag, at indexes 0 to 7. An empty button list still sends an
        // array of length three, filled with nulls.
        JavaCall call = Assert.Single(JavaRuntime.CallsOf(QoActivityPlugin.ClassName, QoActivity.METHOD_SHOW_POPUP));
        Assert.Equal(["Title", "Message", true], call.Arguments.Take(3));
        Assert.Equal(new string?[] { null, null, null }, call.GetStringArray(3)!.AsEnumerable());
        Assert.Equal([null, null, null], call.Arguments.Skip(4).Take(3));
        Assert.False(call.GetBoolean(7));
        Assert.Contains("ShowPopup Title: Message", test.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void ButtonsGoToTheSlotsOfTheirIndexAndAnswerOnTheJavaThread()
    {
        var pressedOn = new List<(string Button, int Thread)>();
        // Two buttons claim Positive, so the later "Update" replaces "Old", and index 7 matches
        // none of the three slots and is dropped. The texts become Update, null, Later, in the
        // order Positive, Negative, Neutral.
        QoActivity.ShowPopup("Update", "A new version is out", false,
        [
            new QoAndroidButtonOnPopup("Later", () => pressedOn.Add(("later", Environment.CurrentManagedThreadId)), ButtonIndex.Neutral),
            new QoAndroidButtonOnPopup("Old", () => pressedOn.Add(("old", 0)), ButtonIndex.Positive),
            new QoAndroidButtonOnPopup("Update", () => pressedOn.Add(("update", Environment.CurrentManagedThreadId)), ButtonIndex.Positive),
            new QoAndroidButtonOnPopup("Ignored", () => pressedOn.Add(("ignored", 0)), (ButtonIndex)7),
        ], true);

        JavaCall call = Assert.Single(JavaRuntime.CallsOf(QoActivityPlugin.ClassName, QoActivity.METHOD_SHOW_POPUP));
        Assert.Equal(new string?[] { "Update", null, "Later" }, call.GetStringArray(3)!.AsEnumerable());
        Assert.NotNull(call.GetProxy(4));
        Assert.Null(call.GetProxy(5));
        Assert.NotNull(call.GetProxy(6));

        NativePopup popup = Assert.IsType<NativePopup>(QoActivityPlugin.OpenPopup);
        Assert.False(popup.HasButton(NativePopupButton.Negative));
        // The popup was shown with the cancelable flag false, so cancelling is refused and it
        // stays open for the press below. That press closes it, which is why the Neutral press
        // after it returns false.
        Assert.False(popup.Cancel());
        Assert.True(popup.Press(NativePopupButton.Positive));
        Assert.False(popup.Press(NativePopupButton.Neutral));
        BridgeTestHost.WaitForJavaThread();

        // No host step happened, so the handler ran directly on the Java thread. The single entry
        // also shows that neither the replaced nor the dropped button answered.
        Assert.Equal([("update", JavaThread.ManagedThreadId)], pressedOn);
        Assert.Null(QoActivityPlugin.OpenPopup);
    }

    [Fact]
    public void FirstHandlerOfAnEmptyListHooksTheJavaSide()
    {
        Action<bool> first = _ => { }, second = _ => { };
        // Counts how often the C# side has asked Java to report visibility changes.
        int Hooks() => JavaRuntime.CallsOf(QoActivityPlugin.ClassName, QoActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE).Count;

        QoActivity.OnChangeVisibleState += first;
        QoActivity.OnChangeVisibleState += second;
        Assert.Equal(1, Hooks());
        Assert.True(QoActivityPlugin.HasVisibilityCallback);

        // Emptying the list and adding a handler again registers a second time. The count follows
        // the change from no handlers to one, not the number of handlers: two additions gave 1,
        // and the third gives 2.
        QoActivity.OnChangeVisibleState -= first;
        QoActivity.OnChangeVisibleState -= second;
        QoActivity.OnChangeVisibleState += first;
        Assert.Equal(2, Hooks());
    }

    [Fact]
    public void HiddenIsDeliveredAtOnceOnTheJavaThreadAndVisibleOnTheMainThreadNextTick()
    {
        // The scheduler is made on the main thread before the Java thread posts to it.
        _ = Scheduler.Instance;
        var received = new List<(bool Visible, int Thread)>();
        QoActivity.OnChangeVisibleState += visible => received.Add((visible, Environment.CurrentManagedThreadId));

        QoActivityPlugin.PostVisibilityChanged(false);
        QoActivityPlugin.PostVisibilityChanged(true);
        BridgeTestHost.WaitForJavaThread();
        // The Java thread has handled both posts by now, yet only the hidden event has arrived.
        // The visible one waits for the next tick.
        Assert.Equal([(false, JavaThread.ManagedThreadId)], received);

        test.Host.Step();
        // The test's own thread acts as the main thread, so its id is the one expected for the
        // visible event.
        Assert.Equal([(false, JavaThread.ManagedThreadId), (true, Environment.CurrentManagedThreadId)], received);
    }

    [Fact]
    public void ToastsDebugFlagAndReferrerReachTheActivity()
    {
        QoActivityPlugin.ReferrerScheme = "anvilory";
        QoActivityPlugin.IsReferrerInfoValid = true;

        QoActivity.ShowToast("Saved");
        QoActivity.SetDebugEnable(true);
        QoActivity.ProcessReferrer();

        Assert.Equal(["Saved"], QoActivityPlugin.Toasts);
        Assert.True(QoActivityPlugin.IsDebugEnabled);
        Assert.Equal(1, QoActivityPlugin.ReferrerProcessCount);
        Assert.True(QoActivity.IsReferrerInfoValid);
        Assert.Equal("anvilory", QoActivity.ReferrerScheme);
        Assert.Null(QoActivity.ReferrerInfo);
        Assert.True(QoApplicationVersionComparator.IsCurrentGameVersionLatest);
    }
}
