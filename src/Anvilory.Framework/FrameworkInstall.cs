using Anvilory.Framework.Ads.Mediation;
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Analytics;
using Anvilory.Framework.Consent;
using Anvilory.Framework.DevTools.DevMenu;
using Anvilory.Framework.DevTools.DevMenu.Templates;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Templates;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util.Assets;
using Anvilory.Framework.Online;
using Anvilory.Framework.Sound.Legacy;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Gallery;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework;

/// <summary>The framework's start-up layer.</summary>
public static class FrameworkInstall
{
    private static bool installed;

    public static StartupLayer Layer { get; } = new("Framework", Install, LoadTimeHooks);

    /// <summary>Connects the framework's resets to engine resets and registers its templates, once per process.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;

        // Process-wide state dropped on every engine reset.
        FrameworkResets.Register();
        ConsentResets.Register();
        OnlineResets.Register();
        AnalyticsResets.Register();
        LegacySoundResets.Register();
        MediationServiceResets.Register();
        UaMenuResets.Register();
        DevMenuResets.Register();

        // Templates by resource path.
        SchedulerTemplate.Register();
        MaxPrivacyServiceTemplate.Register();
        SoundTemplates.Register();
        UiManagerTemplate.Register();
        KitScreenTemplates.Register();
        KitPopupTemplates.Register();
        GalleryTemplate.Register();
        AdvertisingEditorCanvasTemplate.Register();
        DevMenuTemplates.Register();
        UaMenuTemplates.Register();
    }

    /// <summary>Before the first scene, in this order: the main thread is recorded, the GUID map read, the engine's analytics switched off until consent.</summary>
    public static void LoadTimeHooks()
    {
        ThreadDispatcher.Initialize();
        GUIDMapper.RuntimeInitialize();
        MaxPrivacyService.DisableEngineAnalyticsOnLoad();
        QoTextureManager.RuntimeInitialize();
    }
}
