/*
 * Checks that the screen templates shipped as resources are wired well enough to run, where other
 * tests build their screens in code. Copy loads a template by its screen key and instantiates it,
 * then the test initialises the screen, steps the headless host frame by frame and inspects the
 * result. The host and the registered statistics are made anew for each test, and Dispose ends the
 * host.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.Tests.UiKit.Screens;

public sealed class KitScreenTemplatesTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StatisticsManager statistics = new();

    public KitScreenTemplatesTests() => Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheChestRoomTemplateOpensAChestWithAKey()
    {
        // One key pays for the single tap below, after which the room has none left and offers its
        // buttons.
        statistics.CurrentKeysCount = 1;
        UiScreenChestRoom room = Copy<UiScreenChestRoom>(UiScreenType.ChestRoom);
        var claimed = new List<ChestPrize>();
        // Nine prizes, one for each chest: the best one first, then eight regular ones worth 25 to
        // 200.
        List<ChestPrize> prizes = [new ChestPrize(ChestPrizeType.Best, Picture(), 0, null), .. Enumerable.Range(1, 8).Select(i => new ChestPrize(ChestPrizeType.Regular, Picture(), i * 25, null))];

        room.Initialize(prizes, 3, claimed.Add, null);
        host.RunFrames(90);
        Assert.Equal(9, room.Chests.Count);
        Assert.All(room.Chests, c => Assert.Same(room.chestTransform, c.Transform.Parent));
        Assert.True(room.keysPanel!.GameObject.ActiveSelf);

        // Prizes follow the order of opening, and the best sits at index 3, so this first opening
        // gives a regular prize with a coin amount.
        room.Chests[4].Button!.OnClick.Invoke();
        host.RunFrames(70);

        Assert.Single(claimed);
        Assert.True(room.Chests[4].coinsAmount!.GameObject.ActiveSelf);
        host.RunFrames(40);
        Assert.True(room.buttonsRoot!.ActiveSelf);
    }

    [Fact]
    public void TheSingleChestTemplateRevealsTheGiftAfterAVideo()
    {
        UiScreenSingleChest screen = Copy<UiScreenSingleChest>(UiScreenType.SingleChest);
        screen.Initialize(Picture(), "Sword", null, null, null);
        Assert.Equal("NEW Sword!", screen.headerGiftText!.Value);

        // Reports a watched video straight to the button, so no advertising manager has to be
        // registered.
        screen.rewardButton!.OnRewardedVideoShow(AdActionResultType.Success);
        host.RunFrames(180);

        Assert.Equal(UiScreenSingleChest.State.Claim, screen.CurrentState);
        Assert.True(screen.claimButton!.GameObject.ActiveSelf);
        Assert.True(screen.safe!.chestSkeleton!.IsValid);
        Assert.Equal("idle_open", screen.safe.chestSkeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void TheResultTemplateFillsTheProgressWithTheEarnedStars()
    {
        Services.CreateServiceSingleton<IUiManager, FakeUiManager>(new FakeUiManager());
        UiScreenResultUnlock screen = Copy<UiScreenResultUnlock>(UiScreenType.ResultUnlock);
        // Four stars held plus three earned make the 7/10 expected below, short of the ten that
        // would complete the item.
        screen.Initialize(4, 3, 10, () => 12, 40, 2, null, () => null, null, null, null);

        host.RunFrames(300);

        Assert.Equal("7/10", screen.starsCountLabel!.Value);
        Assert.True(screen.starsRewardRoot!.ActiveSelf);
        Assert.Equal(1f, screen.starsRewardButtonGroup!.Alpha, 3);
    }

    private static Sprite Picture() => Sprite.Create(new Texture2D(8, 8));

    private static T Copy<T>(string key)
        where T : UiScreen
    {
        GameObject template = Resources.Load<GameObject>(UiManagerTemplate.ScreenPath(key))!;
        GameObject copy = EngineObject.Instantiate(template);
        // Activated explicitly, so the copy runs even if its template is stored inactive.
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }
}
