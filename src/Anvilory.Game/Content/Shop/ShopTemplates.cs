/*
 * Connects resource paths to the builders of the shop, its sword, its customers and its skip
 * screen. Register passes builder functions, so it must run before any of these paths is
 * requested.
 */
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Content.Shop;

/// <summary>Registers the shop, every customer type and the shop's screen under their resource paths.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Client.ShopRoot, ShopSceneTemplate.Build);
        Resources.RegisterTemplate(Shell.Shop.ClientServiceImpl.SwordStandInPath, ShopSceneTemplate.BuildSword);
        foreach (ClientType type in Paths.Client.Clients.Keys)
        {
            ClientType t = type;
            // The lambda captures t, so each path builds its own customer type.
            Resources.RegisterTemplate(Paths.Client.Get(t), () => ClientTemplate.Build(t));
        }

        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(Shell.Screens.ScreenType.SceneShop), SceneShopScreenTemplate.Build);
    }
}
