namespace Anvilory.Framework.Online.Splash;

/// <summary>Splash helper of platforms without a package splash image: every member fails.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotImplementedException();

    public Texture2D? LoadSplash() => throw new NotImplementedException();

    public void UnloadSplash(Texture2D? texture) => throw new NotImplementedException();
}
