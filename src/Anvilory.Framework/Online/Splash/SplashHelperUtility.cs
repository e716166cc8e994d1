using System.Globalization;

namespace Anvilory.Framework.Online.Splash;

/// <summary>The size, in screen pixels, at which the platform shows a splash image of a given size.</summary>
public static class SplashHelperUtility
{
    /// <param name="splashMode">0: own size, only shrunk to fit; 1: fitted inside the screen; 2: filling the screen.</param>
    /// <param name="width">Image width in pixels.</param>
    /// <param name="height">Image height in pixels.</param>
    /// <exception cref="NotImplementedException">Any other mode.</exception>
    public static Vector2 CalculateSplashSize(int splashMode, int width, int height)
    {
        float widthRatio = width / (float)Screen.Width;
        float heightRatio = height / (float)Screen.Height;
        float ratio = splashMode switch
        {
            0 => MathF.Max(MathF.Max(widthRatio, heightRatio), 1f),
            1 => MathF.Max(widthRatio, heightRatio),
            2 => MathF.Min(widthRatio, heightRatio),
            _ => throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, "Splash type with value {0} not implemented!", splashMode)),
        };
        return new Vector2(width / ratio, height / ratio);
    }
}
