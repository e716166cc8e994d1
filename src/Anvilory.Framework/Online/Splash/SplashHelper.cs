namespace Anvilory.Framework.Online.Splash;

/// <summary>Forwards to the platform's splash helper, made on first use. Main thread.</summary>
public static class SplashHelper
{
    private static ISplashHelper? splashHelperImplementor;

    static SplashHelper()
    {
        Foundation.Util.EngineSingletonRegistry.Track(Reset);
    }

    public static Vector2 SplashSize => Implementor.SplashSize;

    private static ISplashHelper Implementor => splashHelperImplementor ??= new SplashHelperAndroid();

    public static Texture2D? LoadSplash() => Implementor.LoadSplash();

    public static void UnloadSplash(Texture2D? texture) => Implementor.UnloadSplash(texture);

    /// <summary>Forgets the helper; for tests only.</summary>
    internal static void Reset() => splashHelperImplementor = null;
}
