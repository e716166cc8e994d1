namespace Anvilory.Framework.Online.Splash;

/// <summary>The application's static splash image and the size at which the platform shows it, in screen pixels. Main thread.</summary>
public interface ISplashHelper
{
    /// <summary>Zero until an image has been loaded.</summary>
    Vector2 SplashSize { get; }

    /// <summary>The splash image as a texture the caller owns, or null when the package has none.</summary>
    Texture2D? LoadSplash();

    void UnloadSplash(Texture2D? texture);
}
