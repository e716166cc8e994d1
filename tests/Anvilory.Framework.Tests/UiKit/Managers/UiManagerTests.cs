/*
 * Covers the UI root: building it from its template, its static Instance, the ads controller it
 * registers as a service, and its screen fades. Tests instantiate the template and work on the
 * copy. The fade tests record the image's alpha inside the callbacks, which shows not just their
 * order but how opaque the screen was when each ran.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Tests.UiKit.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.Tests.UiKit.Managers;

public sealed class UiManagerTests
{
    [Fact]
    public void TheRootTemplatePicksUpKitTemplatesAndItsCopyIsTheInstance()
    {
        using var host = HeadlessHost.Start();
        string path = UiManagerTemplate.PopupPath(UiPopupType.RateUs);
        // Registered at the kit path before the root is loaded, since the root takes in the popups
        // it finds there. Common has no template registered, so the manager does not contain it.
        Resources.RegisterTemplate(path, () => UiKitFixtures.Item<UiPopup>(UiPopupType.RateUs, active: false).GameObject);
        UiManagerTemplate.Register();

        UiManager root = EngineObject.Instantiate(Resources.Load<GameObject>(UiManagerTemplate.Path)!).GetComponent<UiManager>()!;

        // Instance must be the instantiated copy, not the template it was made from.
        Assert.Same(root, UiManager.Instance);
        UiPopupManager popups = root.PopupManager!;
        Assert.True(popups.ContainsItem(UiPopupType.RateUs));
        Assert.False(popups.ContainsItem(UiPopupType.Common));
        Assert.NotNull(popups.Show<UiPopup>(UiPopupType.RateUs));
        Assert.Equal(UiManagerTemplate.PopupsSortingOrder, popups.ActiveItem!.SortingOrder);
        Assert.True(popups.ActiveItem.Transform.IsChildOf(root.Transform));

        // Immediate destruction clears Instance within the call, so no frame is needed before the
        // check.
        EngineObject.DestroyImmediate(root.GameObject);
        Assert.Null(UiManager.Instance);
    }

    [Fact]
    public void InitializeRegistersAControllerOverTheGivenAdManagerOrAFakeOne()
    {
        using var host = HeadlessHost.Start();
        UiManager root = EngineObject.Instantiate(UiManagerTemplate.Build()).GetComponent<UiManager>()!;
        var ads = new FakeAdvertisingManager();
        var results = new List<AdActionResultType>();

        root.Initialize(ads);
        // Goes through the service container, which shows that Initialize registered a controller
        // working on the given ad manager.
        Services.GetService<IUiAdsController>()!.TryShowSettingsScreenShowInterstitial(results.Add);
        Assert.Same(ads, root.UiAdvertisingInfo);
        Assert.Equal([(AdModule.Interstitial, "SettingsOpen")], ads.Shown);

        // Without an ad manager a fake controller is used, and it replaces the one registered by
        // the first Initialize.
        root.Initialize(null);
        Assert.IsType<FakeUiAdsController>(root.UiAdsController);
        Assert.Same(root.UiAdsController, Services.GetService<IUiAdsController>());
        host.Step();
    }

    [Fact]
    public void AFadeInFollowedAtOnceByAFadeOutCompletesTheFirstThenFadesFromOpaque()
    {
        using var host = HeadlessHost.Start();
        UiManager root = EngineObject.Instantiate(UiManagerTemplate.Build()).GetComponent<UiManager>()!;
        host.Step();
        Image image = root.FadeComponent!.Image!;
        var steps = new List<string>();

        root.FadeIn(() => steps.Add("in " + image.Color.A));
        host.Step(0.05f);
        Assert.True(image.RaycastTarget);
        // Starting the fade-out finishes the running fade-in at once: its callback runs inside
        // this call, with alpha already at 1.
        root.FadeOut(() => steps.Add("out"));
        Assert.Equal(["in 1"], steps);
        host.Step(0.05f);
        // Fading from the half-done alpha would start lower; a value close to 1 shows that the
        // fade-out began from opaque.
        Assert.InRange(image.Color.A, 0.5f, 0.999f);

        // Scaled time is stopped half-way, so the rest of the fade must run in unscaled time.
        Time.TimeScale = 0f;
        host.RunSeconds(FadeComponent.DefaultDuration);
        Assert.Equal(["in 1", "out"], steps);
        Assert.Equal(0f, image.Color.A);
        Assert.False(image.RaycastTarget);
    }

    [Fact]
    public void FadeInOutRunsTheMiddleStepWhenOpaque()
    {
        using var host = HeadlessHost.Start();
        UiManager root = EngineObject.Instantiate(UiManagerTemplate.Build()).GetComponent<UiManager>()!;
        Image image = root.FadeComponent!.Image!;
        var steps = new List<string>();

        root.FadeInOut(() => steps.Add("in " + image.Color.A), () => steps.Add("out " + image.Color.A));
        // Two fades take two durations; the extra half leaves room for frame rounding.
        host.RunSeconds(FadeComponent.DefaultDuration * 2.5f);

        Assert.Equal(["in 1", "out 0"], steps);
    }
}
