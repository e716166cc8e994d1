namespace Anvilory.Engine;

/// <summary>The engine's start-up layer: the resource loaders of fonts, sprites, skeletons and audio clips.</summary>
public static class EngineInstall
{
    private static bool installed;

    public static StartupLayer Layer { get; } = new("Engine", Install);

    /// <summary>Registers the loaders once per process; they survive engine resets.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        Font.RegisterLoader();
        UiSprites.RegisterLoader();
        Skeletal.SkeletonDataLoader.Register();
        Audio.AudioClipLoader.Register();
    }
}
