/*
 * Draws native popups and toasts with the engine's own UI and drives them as a player would. The
 * constructor installs the real presenter, so a call on QoActivity ends up as scene objects, which
 * the tests look up by their visible text after a few frames.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Engine.UI;

namespace Anvilory.Framework.Tests.Platform;

public sealed class UiPopupPresenterTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public UiPopupPresenterTests()
    {
        ThreadDispatcher.Initialize();
        QoActivityPlugin.ConnectToApplication();
        QoActivityPlugin.Presenter = new UiPopupPresenter();
    }

    public void Dispose()
    {
        QoActivityPlugin.Presenter = null;
        test.Dispose();
    }

    private static Text? FindText(string value) =>
        EngineObject.FindObjectsOfType<Text>().FirstOrDefault(t => t.Value == value);

    [Fact]
    public void PopupIsDrawnAsAModalPanelAndATapOnItsButtonAnswers()
    {
        int pressed = 0;
        QoActivity.ShowPopup("Ошибка", "Нет сети", false, [new QoAndroidButtonOnPopup("OK", () => pressed++, ButtonIndex.Positive)], true);
        test.Host.RunFrames(2);

        Assert.NotNull(FindText("Ошибка"));
        Text label = FindText("OK")!;
        // The label's parent is the button. Its centre is taken in local space, moved to world
        // space and then projected by the canvas, because the input feed takes screen positions.
        Vector2 centre = label.GameObject.Transform.Parent!.GetComponent<RectTransform>()!.Rect.Center;
        Vector3 world = label.GameObject.Transform.Parent!.TransformPoint(new Vector3(centre, 0f));
        Vector2 screen = label.GetComponentInParent<Canvas>()!.WorldToScreenPoint(world);

        InputFeed.PointerDown(0, screen);
        // A frame runs between press and release so that the UI sees them as two separate events.
        test.Host.Step();
        InputFeed.PointerUp(0, screen);
        test.Host.RunFrames(3);

        Assert.Equal(1, pressed);
        Assert.Null(QoActivityPlugin.OpenPopup);
        Assert.Null(FindText("Ошибка"));
    }

    [Fact]
    public void ToastShowsForAWhileEvenWhenTheGameIsPaused()
    {
        QoActivity.ShowToast("Сохранено");
        test.Host.RunFrames(2);
        Assert.NotNull(FindText("Сохранено"));

        // With the time scale at zero, scaled time stands still, so the toast can only disappear
        // if it counts unscaled time. The extra half second leaves room past its lifetime.
        Time.TimeScale = 0f;
        test.Host.RunSeconds(UiPopupPresenter.ToastSeconds + 0.5f);
        Assert.Null(FindText("Сохранено"));
    }
}
