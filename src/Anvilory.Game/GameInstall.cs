using Anvilory.Engine;
using Anvilory.Framework;
using Anvilory.Game.Content;
using Anvilory.Game.Content.Collections;
using Anvilory.Game.Content.Level;
using Anvilory.Game.Content.Polish;
using Anvilory.Game.Content.Shop;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Settings;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Toasts;
using Anvilory.Game.Shell.Ua.Appliers;
using Anvilory.Game.Shell.Widgets;
using Anvilory.Platform;

namespace Anvilory.Game;

/// <summary>The game's start-up layer, its identity and the layers a game run is built on.</summary>
public static class GameInstall
{
    private static bool installed;

    /// <summary>The game's identifier and names, handed to the engine at start.</summary>
    public static AppIdentity Identity { get; } = new("com.anvilory.blades", "Anvilory", "Anvilory");

    public static StartupLayer Layer { get; } = new("Game", Install);

    /// <summary>Engine, platform, framework and game, lowest first: what the program and the game's tests start.</summary>
    public static IReadOnlyList<StartupLayer> Layers { get; } =
        [EngineInstall.Layer, PlatformInstall.Layer, FrameworkInstall.Layer, Layer];

    /// <summary>Connects the game's resets to engine resets and registers its templates and scene, once per process.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;

        // Process-wide state dropped on every engine reset.
        GameManagerResets.Register();
        ShellResets.Register();
        GameManagerLink.ConnectReset();

        // Templates by resource path (after the framework's: the game's settings popup replaces the kit's).
        SoundsTemplates.Register();
        ToastTemplates.Register();
        WidgetTemplates.Register();
        SettingsTemplates.Register();
        UaCrossTemplate.Register();
        GrinderTemplates.Register();
        GrinderAppearanceVfxTemplate.Register();
        FailEffectTemplates.Register();
        Content.Cut.SliceableTemplates.Register();
        Content.MiniGame.FruitTemplates.Register();
        PolishContent.Register();
        ScreenTemplates.Register();
        ShopTemplates.Register();
        CollectionsTemplates.Register();

        GameScene.Register();
    }
}
