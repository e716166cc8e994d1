/*
 * Tests small interface behaviours: the fade overlay, the complete button, the scaling button and
 * the button that asks for a game state. Objects are assembled in code and wired through
 * Configure, then driven by activating them, calling their handlers or running the host's time.
 * Several tests depend on whether Configure comes before or after the object is enabled, so the
 * order of the set-up lines matters.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Tests.Shell.Widgets;

public sealed class GameWidgetsTests
{
    [Fact]
    public void AnAnimatedFadeStartsFromTheOppositeStateAndEndsShownOrHidden()
    {
        using var host = HeadlessHost.Start();
        (FadeOverlay overlay, Image image) = BuildOverlay();
        // Starting fully shown makes the next step visible: an animated show first drops the alpha
        // from 1 to 0, then fades in.
        overlay.SetVisibleImmediately(true);
        Assert.Equal((1f, true), (image.Color.A, image.GameObject.ActiveSelf));

        bool done = false;
        overlay.SetVisibleAnimated(true).AppendCallback(() => done = true);
        Assert.Equal((0f, true), (image.Color.A, image.GameObject.ActiveSelf));
        // 0.6 seconds is longer than the fade, so the appended callback has run as well.
        host.RunSeconds(0.6f);
        Assert.Equal((1f, true, true), (image.Color.A, image.GameObject.ActiveSelf, done));

        overlay.SetVisibleAnimated(false);
        host.RunSeconds(0.25f);
        // At 0.25 seconds the fade is under way, and the bounds exclude both end values. Another
        // 0.35 seconds finishes it, and only then is the image object inactive.
        Assert.InRange(image.Color.A, 0.01f, 0.99f);
        host.RunSeconds(0.35f);
        Assert.Equal((0f, false), (image.Color.A, image.GameObject.ActiveSelf));
    }

    [Fact]
    public void SettingTheFadeAtOnceStopsARunningFade()
    {
        using var host = HeadlessHost.Start();
        (FadeOverlay overlay, Image image) = BuildOverlay();
        overlay.SetVisibleAnimated(false);
        host.RunSeconds(0.2f);

        overlay.SetVisibleImmediately(true);
        // Runs past the moment when the interrupted fade would have ended; were it still alive, it
        // would hide the image again.
        host.RunSeconds(0.5f);

        Assert.Equal((1f, true), (image.Color.A, image.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheCompleteButtonSettlesThenAnimatesAndADisableMidwayRestoresTheStartLook()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("Complete", typeof(RectTransform));
        // Kept inactive while it is assembled, so the button is first enabled with its image and
        // animator already set.
        go.SetActive(false);
        Image image = go.AddComponent<Image>();
        Animator animator = go.AddComponent<Animator>();
        CompleteButton button = go.AddComponent<CompleteButton>();
        button.Configure([image], animator);
        go.SetActive(true);

        host.RunSeconds(0.5f);
        // Disabling halfway must put back the start scale, zero alpha and the disabled animator.
        // The further second shows that nothing goes on animating the inactive object.
        go.SetActive(false);
        host.RunSeconds(1f);
        Assert.Equal((new Vector3(CompleteButton.StartScale), 0f, false), (go.Transform.LocalScale, image.Color.A, animator.Enabled));

        go.SetActive(true);
        // Enabling again plays the whole sequence from the start, and 1.1 seconds is enough to
        // finish it.
        host.RunSeconds(1.1f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 0.001f);
        Assert.Equal((1f, true), (image.Color.A, animator.Enabled));
    }

    [Fact]
    public void TheScaleButtonTakesDepthFromWidth()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("Button", typeof(RectTransform));
        ButtonScaleBehaviour behaviour = go.AddComponent<ButtonScaleBehaviour>();
        // The first set of data is used on press and the second on return. Linear easing and 0.1
        // seconds let both finish within the 0.2 seconds run.
        behaviour.Configure(
            new ButtonScaleBehaviour.ScaleData { ease = Ease.Linear, duration = 0.1f, scale = new Vector2(0.9f, 0.8f) },
            new ButtonScaleBehaviour.ScaleData { ease = Ease.Linear, duration = 0.1f, scale = new Vector2(1.1f, 1.2f) });

        behaviour.OnPointerDown(null!);
        host.RunSeconds(0.2f);
        // The data holds only X and Y; Z copies X, so (0.9, 0.8) becomes (0.9, 0.8, 0.9).
        Assert.Equal(new Vector3(0.9f, 0.8f, 0.9f), go.Transform.LocalScale);

        // Leaving the button is enough to bring the second scale back, without a pointer-up first.
        behaviour.OnPointerExit(null!);
        host.RunSeconds(0.2f);
        Assert.Equal(new Vector3(1.1f, 1.2f, 1.1f), go.Transform.LocalScale);
    }

    [Fact]
    public void TheStateButtonAsksForItsStateOnlyWhileEnabled()
    {
        using var host = HeadlessHost.Start();
        // This is the link's own list, so later requests show up in it.
        List<GameStateType> asked = FakeGameLink.Register().States;
        var go = new GameObject("StateButton", typeof(RectTransform));
        Button button = go.AddComponent<Button>();
        go.AddComponent<GameStateSetButtonBehaviour>().Configure(GameStateType.Collections, button);
        // The component was added to an active object, before Configure gave it the button.
        // Switching the object off and on enables it again with the button known.
        go.SetActive(false);
        go.SetActive(true);

        button.OnClick.Invoke();
        go.SetActive(false);
        // The click is invoked directly on a disabled object, and the single entry below shows
        // that it is ignored.
        button.OnClick.Invoke();

        Assert.Equal([GameStateType.Collections], asked);
    }

    /// <summary>
    /// The image sits on a child object, so hiding it can deactivate the image while the overlay's
    /// own object stays active. The colour starts opaque, so changes in alpha are easy to see.
    /// </summary>
    private static (FadeOverlay Overlay, Image Image) BuildOverlay()
    {
        var root = new GameObject("Fade", typeof(RectTransform));
        var imageObject = new GameObject("Image", typeof(RectTransform));
        imageObject.Transform.SetParent(root.Transform, false);
        Image image = imageObject.AddComponent<Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        FadeOverlay overlay = root.AddComponent<FadeOverlay>();
        overlay.Configure(image);
        return (overlay, image);
    }
}
