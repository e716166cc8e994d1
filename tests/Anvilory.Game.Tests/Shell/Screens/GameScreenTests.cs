/*
 * Checks the game screen's progress bar, accuracy label and two button layouts, and the retry
 * button of the fail screen, without a running level. xUnit makes a new instance of the class for
 * each test, so each one starts its own headless host, registers a fake game link and the screen
 * templates, and disposes the host at the end. Screens are then instantiated from their resource
 * paths and buttons are pressed by invoking OnClick. The game states the buttons ask for gather in
 * one list in the order of the requests, which the tests compare whole, so an extra request fails
 * them too.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Fail;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Widgets;
using Anvilory.Game.Tests.Shell.Sounds;
using Anvilory.Game.Tests.Shell.Widgets;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class GameScreenTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is already up when the fake link
    /// registers.
    /// </summary>
    private readonly List<GameStateType> states = FakeGameLink.Register().States;

    public GameScreenTests()
    {
        // Screens are loaded by resource path, so their templates have to be registered before a
        // test instantiates one.
        ScreenTemplates.Register();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each stretch is mapped linearly. Progress 0.65 is halfway from 0.5 to 0.8, so the bar stands
    /// halfway from 0.3 to 0.6, at 0.45. Beyond the last threshold the rest runs up to 1: 0.975 is
    /// halfway from 0.95 to 1 and gives 0.95, halfway from 0.9 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(0.65f, 0.45f)]
    [InlineData(0.8f, 0.6f)]
    [InlineData(0.95f, 0.9f)]
    [InlineData(0.975f, 0.95f)]
    [InlineData(1f, 1f)]
    public void EachStretchBetweenThresholdsFillsTheStretchBetweenTheMatchingMarks(float progress, float bar) =>
        Assert.Equal(bar, StarsProgressBar.MapProgress(progress, [0.5f, 0.8f, 0.95f], [0.3f, 0.6f, 0.9f]), 5);

    /// <summary>
    /// A last threshold of 1 still fills the bar to 1, not just to its mark of 0.9. Two equal
    /// thresholds make an empty stretch, and the later mark, 0.6, wins. Unordered thresholds are
    /// taken as given: 0.6 falls in the first stretch up to 0.9, so the bar is 0.6 / 0.9 * 0.3 =
    /// 0.2. With no thresholds 0.5 gives 0.15, half of the first mark.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.8f, 1f }, 1f, 1f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.9f }, 0.5f, 0.6f)]
    [InlineData(new[] { 0.9f, 0.5f, 0.7f }, 0.6f, 0.2f)]
    [InlineData(new float[0], 0.5f, 0.15f)]
    public void DegenerateAndUnorderedThresholdsStillMapOntoTheBar(float[] thresholds, float progress, float bar) =>
        Assert.Equal(bar, StarsProgressBar.MapProgress(progress, thresholds, [0.3f, 0.6f, 0.9f]), 5);

    [Fact]
    public void TheStarsLightOneByOneAsTheProgressReachesEachThreshold()
    {
        GameObject screen = Instantiate(GameScreenMode.Default);
        StarsProgressBar bar = screen.GetComponentInChildren<StarsProgressBar>()!;
        IReadOnlyList<float> marks = DataHub.Instance.Shapes.BarStarProgresses;
        Assert.Equal(marks.Count, bar.ProgressStars.Count);
        float[] thresholds = [0.4f, 0.7f, 0.9f];

        // Sets the progress before counting, so each call leaves the bar at its own value for the
        // next one.
        int Lit(float progress)
        {
            bar.SetProgress(progress, thresholds);
            return bar.ProgressStars.Count(s => s.IsShining);
        }

        // The calls run from left to right, so the bar climbs. A star lights exactly at its
        // threshold: 0.399 lights none, 0.4 lights the first.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3], [Lit(0f), Lit(0.399f), Lit(0.4f), Lit(0.699f), Lit(0.7f), Lit(0.89f), Lit(0.9f), Lit(1f)]);

        // Lit in order, the first mark first, and put out again when the progress falls.
        bar.SetProgress(0.75f, thresholds);
        Assert.Equal([true, true, false], bar.ProgressStars.Select(s => s.IsShining));
        Assert.Equal(0, Lit(0.1f));

        // Each mark sits at its share of the bar.
        Assert.Equal(marks, bar.ProgressStars.Select(s => ((RectTransform)s.Transform).AnchorMin.X));
    }

    [Fact]
    public void TheAccuracyLabelShowsWholePercentsInTheCurrentCulture()
    {
        // The culture is changed for the running test, so the old one is kept here and put back in
        // the finally block, even when an assert fails.
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            GameObject screen = Instantiate(GameScreenMode.Default);
            ShapeProgress progress = screen.GetComponentInChildren<ShapeProgress>()!;
            Text label = screen.GetComponentsInChildren<Text>(true).Single(t => t.GameObject.Name == "Accuracy");

            // Both 0.374 and the later 0.366 round to 37, so the two calls must lead to one and
            // the same string.
            progress.SetProgress(0.374f);
            Assert.Equal("Accuracy: 37%", label.Value);
            string shown = label.Value;
            progress.SetProgress(0.6f);
            Assert.Equal("Accuracy: 60%", label.Value);

            // A percent shown before is the very same text; none is made again while the bar climbs.
            progress.SetProgress(0.366f);
            Assert.Same(shown, label.Value);

            // Another culture formats its own labels.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            progress.SetProgress(0.5f);
            // French puts a space before the percent sign, so the expected text is built with the
            // culture itself rather than written out. The next assert proves that the text cached
            // for en-US was not reused.
            Assert.Equal(string.Format(CultureInfo.CurrentCulture, ShapeProgress.AccuracyFormat, 0.5), label.Value);
            Assert.NotEqual("Accuracy: 50%", label.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheBackwardForwardLayoutWalksTheSidesAndLeavesForTheMenuFromTheFirst()
    {
        GameObject screen = Instantiate(GameScreenMode.BackwardForward);
        var layout = screen.GetComponent<GameScreenBackwardForward>()!;
        host.Step();

        layout.ForwardButton!.OnClick.Invoke();
        Assert.Equal(GameScreenBackwardForward.State.SecondSide, layout.CurrentState);

        // Without a level no threshold is reached: the second side's forward shows unavailable.
        host.Step();
        Assert.Equal((false, true), (layout.ForwardAvailableRoot!.ActiveSelf, layout.ForwardUnavailableRoot!.ActiveSelf));

        layout.BackwardButton!.OnClick.Invoke();
        Assert.Equal(GameScreenBackwardForward.State.FirstSide, layout.CurrentState);
        // No step runs between the click and this check, so going back has to switch the roots in
        // the click itself.
        Assert.Equal((true, false), (layout.ForwardAvailableRoot.ActiveSelf, layout.ForwardUnavailableRoot.ActiveSelf));
        Assert.Empty(states);

        // From the first side there is no earlier side, so the same button now asks for the menu;
        // the moves between the sides asked for no state.
        layout.BackwardButton.OnClick.Invoke();
        Assert.Equal([GameStateType.Menu], states);
    }

    [Fact]
    public void RetryResetsAndCompleteFadesOutBeforeSharpening()
    {
        GameObject screen = Instantiate(GameScreenMode.Default);
        var layout = screen.GetComponent<GameScreenDefault>()!;
        host.Step();
        // Completing is not offered without a level, yet the click below still works, because
        // invoking OnClick goes past the pointer input.
        Assert.False(layout.CompleteAvailableRoot!.ActiveSelf);

        layout.RetryButton!.OnClick.Invoke();
        Assert.Equal([GameStateType.Reset], states);

        layout.CompleteLevelButton!.OnClick.Invoke();
        // Half a fade in, the state must not have been asked for yet. The next run brings the
        // total to one and a half fades, well past the end.
        host.RunSeconds(FadeOverlay.FadeSeconds / 2f);
        Assert.Equal([GameStateType.Reset], states);
        host.RunSeconds(FadeOverlay.FadeSeconds);
        Assert.Equal([GameStateType.Reset, GameStateType.Sharpening], states);
    }

    [Fact]
    public void TheFailScreensRetryReleasesTheRateUsLockAndResets()
    {
        var ads = new FakeAdvertisingManager();
        // The fake goes in before the screen is made, so the unlock that the retry button causes
        // is recorded on this instance.
        FrameworkServices.CreateServiceSingleton<IAdvertisingManager, FakeAdvertisingManager>(ads);
        GameOverScreen screen = EngineObject.Instantiate(Resources.Load<GameObject>(Paths.Screens.GetScreenPath(ScreenType.Fail))!).GetComponent<GameOverScreen>()!;
        host.Step();

        screen.RetryButton!.OnClick.Invoke();

        Assert.Equal([(AdModule.Interstitial, "RateUs")], ads.Unlocks);
        Assert.Equal([GameStateType.Reset], states);
    }

    /// <summary>
    /// Loads the template at the path of the given mode directly, so a test picks its layout
    /// without going through the screen service.
    /// </summary>
    private static GameObject Instantiate(GameScreenMode mode) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(Paths.Screens.GetGameScreenPath(mode))!);
}
