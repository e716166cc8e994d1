/*
 * Sets up the environment that the popup and rewarded video tests run in. The constructor
 * registers the services and templates, then instantiates the UI root; tests afterwards open
 * popups with Show, advance time with Settle and read the result from Stack. The host belongs to
 * Sound, so Settle moves the same clock that the sounds and transitions run on.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.Tests.Sound;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Framework.Tests.UiKit.Popups;

/// <summary>A headless host with the sound service, the statistics service and the UI root (with the kit's popup templates) registered.</summary>
internal sealed class KitRootFixture : IDisposable
{
    public KitRootFixture(bool registerRoot = true)
    {
        // The settings instance is static, so it is reset here and again in Dispose to keep one
        // test's changes out of the next.
        RateUsSettings.ResetInstance();
        Sound = new SoundTestHost();
        Services.CreateServiceSingleton<ISoundManager, SoundManager>(Sound.Manager);
        Statistics = new StatisticsManager();
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(Statistics);
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        KitPopupTemplates.Register();
        // Must come before the Load below, which finds the template by its path.
        UiManagerTemplate.Register();
        Root = EngineObject.Instantiate(Resources.Load<GameObject>(UiManagerTemplate.Path)!).GetComponent<UiManager>()!;
        // With false the root still exists and Root works, but IUiManager is not registered for
        // it.
        if (registerRoot)
        {
            Services.CreateEngineService<IUiManager, UiManager>(Root).AsSingleton();
        }
    }

    public SoundTestHost Sound { get; }

    public HeadlessHost Host => Sound.Host;

    public StatisticsManager Statistics { get; }

    public UiManager Root { get; }

    public UiPopupManager Popups => Root.PopupManager!;

    /// <summary>The keys of the shown popups, bottom first.</summary>
    public IEnumerable<string?> Stack => Popups.ActiveItems.Select(p => (string?)p.ItemType);

    public T Show<T>(string key, bool overlay = false)
        where T : UiPopup
    {
        // The popup is read back from the top of the stack, so this fails unless the shown popup
        // becomes the active item at once.
        Assert.NotNull(Popups.Show<T>(key, overlay));
        return Assert.IsAssignableFrom<T>(Popups.ActiveItem);
    }

    /// <summary>Lets the show or hide transitions finish.</summary>
    public void Settle() => Host.RunSeconds(0.5f);

    public void Dispose()
    {
        Sound.Dispose();
        RateUsSettings.ResetInstance();
    }
}
