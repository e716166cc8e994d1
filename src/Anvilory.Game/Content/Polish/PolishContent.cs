using Anvilory.Game.Content.Handles;
using Anvilory.Game.Shell.Screens.Finishing;

namespace Anvilory.Game.Content.Polish;

/// <summary>Registers the content of the finishing stages: mixers, tools, their effects and the handles.</summary>
public static class PolishContent
{
    public static void Register()
    {
        MixerAssets.Register();
        ToolTemplates.Register();
        PolishVfxTemplates.Register();
        HandleTemplates.Register();
        FinishingScreenTemplates.Register();
    }
}
