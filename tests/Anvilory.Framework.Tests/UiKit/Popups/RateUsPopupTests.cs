/*
 * Tests the rating prompt from its one-time display through star choice to opening the store page.
 * Most tests open it with ShowPrompt, invoke star or rate buttons, and read the outcome from the
 * popup stack, PlayerPrefs and Application.OpenedUrls. The last class starts a bare host instead
 * of the fixture, to cover a show with no UI root.
 */
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Framework.Tests.UiKit.Popups;

public sealed class RateUsPopupTests : IDisposable
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.anvilory.blades";

    private readonly KitRootFixture kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Goes through the static RateUsPopup.Show, which succeeds only once per test because it
    /// records the showing. The settle afterwards lets the opening transition end before stars are
    /// inspected.
    /// </summary>
    private RateUsPopup ShowPrompt()
    {
        Assert.True(RateUsPopup.Show());
        var popup = Assert.IsType<RateUsPopup>(kit.Popups.ActiveItem);
        kit.Settle();
        return popup;
    }

    /// <summary>
    /// Gives one flag per star in button order, so index 0 is the first star.
    /// </summary>
    private static bool[] Filled(RateUsPopup popup) => popup.StarButtons.Select(s => s.fillStar!.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void TheFirstShowStacksOverAnOpenPopupAndRecordsItEveryLaterShowIsRefused()
    {
        kit.Show<SettingsPopupBase>(UiPopupType.Settings);

        Assert.True(RateUsPopup.Show());
        Assert.Equal([UiPopupType.Settings, UiPopupType.RateUs], kit.Stack);
        Assert.Equal(1, PlayerPrefs.GetInt(RateUsSettings.WasRateUsShownKey));

        kit.Popups.HideCurrent();
        kit.Settle();
        // The prompt is no longer on the stack, so the refusal comes from the recorded flag and
        // not from a popup still being open.
        Assert.False(RateUsPopup.Show());
        Assert.Equal([UiPopupType.Settings], kit.Stack);
    }

    [Fact]
    public void BeforeAnyChoiceNoStarIsFilledAndOnlyTheInactiveRateButtonShows()
    {
        RateUsPopup popup = ShowPrompt();

        Assert.All(Filled(popup), Assert.False);
        Assert.False(popup.RateStateButton.activeButton!.GameObject.ActiveSelf);
        Assert.True(popup.RateStateButton.inactiveButtonRoot!.ActiveSelf);
        Assert.Equal(0, popup.CurrentRateStars);
    }

    [Fact]
    public void BeforeAnyChoiceEveryEmptyStarStandsOutFromThePanelAndBounces()
    {
        RateUsPopup popup = ShowPrompt();
        var peaks = new float[popup.StarButtons.Count];
        // Scale rises and falls during a bounce, so the largest value over 120 frames is kept for
        // each star instead of sampling a single moment.
        for (int frame = 0; frame < 120; frame++)
        {
            kit.Host.Step();
            for (int i = 0; i < peaks.Length; i++)
            {
                peaks[i] = Math.Max(peaks[i], popup.StarButtons[i].button!.Transform.LocalScale.X);
            }
        }

        foreach (StarButton star in popup.StarButtons)
        {
            Image outline = star.button!.GetComponent<Image>()!;
            Color panel = outline.Transform.Parent!.GetComponent<Image>()!.Color;
            // Blends the outline over the panel by its alpha to get the colour actually seen. A
            // white outline with alpha 0.1 on a black panel gives 0.1 per channel, which fails the
            // 0.3 limit despite the strong raw colour.
            Color shown = Color.Lerp(panel, outline.Color with { A = 1f }, outline.Color.A);
            float contrast = Math.Max(Math.Abs(shown.R - panel.R), Math.Max(Math.Abs(shown.G - panel.G), Math.Abs(shown.B - panel.B)));
            Assert.True(contrast > 0.3f, $"{star.button.GameObject.Name} shows {shown} on the panel's {panel}");
        }

        Assert.All(peaks, peak => Assert.True(peak > 1.05f, $"a star peaked at scale {peak}"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void RatingFillsTheStarsAndOnlyFourOrMoreOpenTheStorePage(int index, bool opensStore)
    {
        RateUsPopup popup = ShowPrompt();

        popup.StarButtons[index].button!.OnClick.Invoke();
        // Choosing a star fills it and those before it: index 2 gives true, true, true, false,
        // false.
        Assert.Equal(Enumerable.Range(0, popup.StarButtons.Count).Select(i => i <= index), Filled(popup));
        Assert.True(popup.RateStateButton.activeButton!.GameObject.ActiveSelf);
        Assert.False(popup.RateStateButton.inactiveButtonRoot!.ActiveSelf);

        popup.RateStateButton.activeButton.OnClick.Invoke();

        // Indexes are zero based, so index 2 means three stars and opens nothing, while index 3
        // means four stars and opens the page.
        Assert.Equal(opensStore ? [StorePage] : [], Application.OpenedUrls);
        Assert.Empty(kit.Stack);
        Assert.Equal(1, PlayerPrefs.GetInt(RateUsSettings.WasRateUsShownKey));
        Assert.False(PlayerPrefs.HasKey(RateUsSettings.WasGameRatedKey));
    }

    [Fact]
    public void TheFirstChoiceStopsEveryStarBouncingALaterChoiceOnlyChangesTheFill()
    {
        RateUsPopup popup = ShowPrompt();
        Assert.All(popup.StarButtons, s => Assert.True(s.bounceAnimator!.Enabled));

        popup.StarButtons[4].button!.OnClick.Invoke();
        Assert.All(popup.StarButtons, s => Assert.False(s.bounceAnimator!.Enabled));

        // Switched back on by hand: if the second choice stopped the bouncing again, the assertion
        // below would find it disabled.
        popup.StarButtons[0].bounceAnimator!.Enabled = true;
        popup.StarButtons[1].button!.OnClick.Invoke();
        Assert.True(popup.StarButtons[0].bounceAnimator!.Enabled);
        Assert.Equal([true, true, false, false, false], Filled(popup));
        Assert.Equal(2, popup.CurrentRateStars);
    }

    [Fact]
    public void CloseAndNotNowCloseWithoutRatingAndStarHandlersDoNotPileUp()
    {
        RateUsPopup popup = ShowPrompt();
        popup.ClosePopupButton!.OnClick.Invoke();
        kit.Settle();
        Assert.Empty(kit.Stack);

        // Shown through the popup manager because RateUsPopup.Show would refuse a second time. The
        // second showing is needed to prove that each star still has one listener and not two.
        Assert.NotNull(kit.Popups.Show<RateUsPopup>(UiPopupType.RateUs, true));
        kit.Settle();
        popup.NextStateButton!.OnClick.Invoke();

        Assert.Empty(kit.Stack);
        Assert.Empty(Application.OpenedUrls);
        Assert.All(popup.StarButtons, s => Assert.Equal(1, s.button!.OnClick.ListenerCount));
    }

    [Theory]
    [InlineData("http://store.example/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void AStorePageThatIsNotHttpsIsNotOpened(string url)
    {
        RateUsSettings.Instance.urlAndroid = url;

        RateUsService.Instance!.RateApp();

        Assert.Empty(Application.OpenedUrls);
        // The showing is still marked as done although the address was rejected.
        Assert.True(RateUsSettings.Instance.WasGameRateShown);
    }
}

public sealed class RateUsWithoutRootTests
{
    [Fact]
    public void WithoutAUiRootTheShowIsRefusedAndNotRecorded()
    {
        // No services or UI root are registered here, and the refused show must leave the key
        // unwritten so that a later show is still possible.
        using var host = HeadlessHost.Start();
        RateUsSettings.ResetInstance();

        Assert.False(RateUsPopup.Show());
        Assert.False(PlayerPrefs.HasKey(RateUsSettings.WasRateUsShownKey));
    }
}
