/*
 * Checks that the win and lose screen bases turn button clicks into the right ad requests. Buttons
 * are handed over through Configure, the screen is switched off and on so that it hooks them up,
 * and the recording ads controller shows what was asked.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.Tests.UiKit.Screens;

public sealed class ScreenBasesTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RecordingUiAdsController ads = new();

    public ScreenBasesTests() => Services.CreateServiceSingleton<IUiAdsController, RecordingUiAdsController>(ads);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, "ResultRewardVideo")]
    [InlineData(1, "ResultWin")]
    public void WinButtonsAskForTheirAdsOnlyWhileTheScreenIsEnabled(int buttonIndex, string request)
    {
        ResultWinScreenBase screen = UiKitFixtures.Item<ResultWinScreenBase>("ResultWin");
        Button[] buttons = [Button("Continue"), Button("Secondary")];
        screen.Configure(buttons[0], buttons[1], null);
        // Configure comes after the screen object exists, so it is switched off and on to make the
        // enabling step run with the buttons in place.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);

        buttons[buttonIndex].OnClick.Invoke();
        Assert.Equal([request], ads.Requests);

        screen.GameObject.SetActive(false);
        buttons[buttonIndex].OnClick.Invoke();
        // The count is still one, so the click after disabling added no request.
        Assert.Single(ads.Requests);
        Assert.All(buttons, b => Assert.Equal(0, b.OnClick.ListenerCount));
    }

    [Fact]
    public void LoseContinueAsksForTheFailInterstitialAndOverridesRun()
    {
        var screen = UiKitFixtures.Item<CountingLoseScreen>("ResultLose");
        Button button = Button("Continue");
        screen.Configure(button);
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);

        button.OnClick.Invoke();

        Assert.Equal(["ResultFail"], ads.Requests);
        // The controller answers NotAvailable inside the click by default, so the override has
        // already run once, without any frame being stepped.
        Assert.Equal(1, screen.Results);
    }

    private static Button Button(string name) => new GameObject(name, typeof(RectTransform)).AddComponent<Button>()!;

    private sealed class CountingLoseScreen : ResultLoseScreenBase
    {
        public int Results { get; private set; }

        protected override void ResultLoseScreen_OnRewardedVideoShow(AdActionResultType type) => Results++;
    }
}
