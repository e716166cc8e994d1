/*
 * Tests QoSystemPopupManager: the demand that Initialize comes before any popup operation, the
 * button-less popup it shows through the activity, and the store that maps string identifiers to
 * callbacks. The outcome is read from the Java call records, the popups held by QoActivityPlugin,
 * or a simple counter.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

public sealed class QoSystemPopupManagerTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void PopupOperationsNeedInitializeFirst()
    {
        Action[] operations =
        [
            () => QoSystemPopupManager.ShowPopupWithoutButtons("t", "m"),
            QoSystemPopupManager.HidePopupWithoutButtons,
            () => QoSystemPopupManager.ShowPopUp("t", "m", "ok", null),
            () => QoSystemPopupManager.ShowPopUpWithTwoButtons("t", "m", "a", "b", null, null, false, false),
        ];
        foreach (Action operation in operations)
        {
            InvalidOperationException error = Assert.Throws<InvalidOperationException>(operation);
            Assert.Equal("QoSystemPopupManager: You need to Initialize() it first!", error.Message);
        }

        // Called twice to show that repeating it is accepted.
        QoSystemPopupManager.Initialize();
        QoSystemPopupManager.Initialize();
        // Skip(1) leaves out ShowPopupWithoutButtons, which does open a popup, as the next test
        // shows. The other three must run without an exception and send no popup call to Java.
        foreach (Action operation in operations.Skip(1))
        {
            operation();
        }

        Assert.Empty(JavaRuntime.CallsOf(QoActivityPlugin.ClassName, QoActivity.METHOD_SHOW_POPUP));
    }

    [Fact]
    public void PopupWithoutButtonsIsShownWithMissingTextsEmpty()
    {
        QoSystemPopupManager.Initialize();
        // A missing title is replaced by an empty string and noted with a warning, so the popup
        // still opens.
        QoSystemPopupManager.ShowPopupWithoutButtons(null, "Please wait");

        NativePopup popup = Assert.Single(QoActivityPlugin.Popups);
        Assert.Equal((string.Empty, "Please wait", false), (popup.Title, popup.Message, popup.IsCancelable));
        Assert.DoesNotContain(Enum.GetValues<NativePopupButton>(), popup.HasButton);
        Assert.Contains("Provided value is null", test.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void StoredCallbackRunsOnceForItsIdentifier()
    {
        int calls = 0;
        string id = QoSystemPopupManager.CheckCallback(() => calls++);

        Assert.True(Guid.TryParseExact(id, "D", out _));
        // A null callback gets an empty identifier instead of a GUID.
        Assert.Equal(string.Empty, QoSystemPopupManager.CheckCallback(null));

        // The first use takes the callback out of service, so the repeat does nothing. Unknown and
        // empty identifiers are ignored without an exception, which leaves the count at 1.
        QoSystemPopupManager.PopUpManagerCallback(id);
        QoSystemPopupManager.PopUpManagerCallback(id);
        QoSystemPopupManager.PopUpManagerCallback("unknown");
        QoSystemPopupManager.PopUpManagerCallback(string.Empty);

        Assert.Equal(1, calls);
    }
}
