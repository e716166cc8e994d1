using Anvilory.Desktop.Samples;
using Anvilory.Game;

namespace Anvilory.Desktop;

/// <summary>The program's start-up layer (its demo scenes) and the whole list of layers it starts.</summary>
internal static class DesktopInstall
{
    private static bool installed;

    public static StartupLayer Layer { get; } = new("Desktop", Install);

    /// <summary>Every layer of the program, lowest first.</summary>
    public static IReadOnlyList<StartupLayer> Layers { get; } = [.. GameInstall.Layers, Layer];

    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        PlaceholderScene.Register();
        UiDemoScene.Register();
        BladeDemoScene.Register();
        EngineDemoScene.Register();
        UaDemoScene.Register();
        CutDemoScene.Register();
        GradientDemoScene.Register();
        StillDemoScene.Register();
    }
}
