using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Online.Splash;

/// <summary>
/// Reads the splash image from the application package (beside the streaming assets, under "res/drawable") and works out
/// its shown size from the splash mode the package's meta-data records. Main thread; the read blocks it briefly.
/// </summary>
public sealed class SplashHelperAndroid : ISplashHelper
{
    public const string GetMetaDataMethodName = "UtilitiesGetMetaDataInt";
    public const string SplashMetaDataKey = "anvilory.splash.scale_mode";
    public const string SplashImageName = "splash_image";

    public Vector2 SplashSize { get; private set; }

    /// <summary>Where the package keeps the splash image.</summary>
    public static string SplashImagePath
    {
        get
        {
            string streaming = Application.StreamingAssetsPath.TrimEnd('/', Path.DirectorySeparatorChar);
            string package = Path.GetDirectoryName(streaming) ?? string.Empty;
            return package + "/res/drawable/" + SplashImageName + ".png";
        }
    }

    public Texture2D? LoadSplash()
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(SplashImagePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (data.Length == 0)
        {
            return null;
        }

        var texture = new Texture2D(1, 1) { Name = SplashImageName };
        if (!texture.LoadImage(data))
        {
            EngineObject.Destroy(texture);
            return null;
        }

        texture.WrapMode = TextureWrapMode.Clamp;
        int mode = QoAndroidJavaSingletone<Utilities>.CallStatic<int>(GetMetaDataMethodName, SplashMetaDataKey);
        SplashSize = SplashHelperUtility.CalculateSplashSize(mode, texture.Width, texture.Height);
        return texture;
    }

    public void UnloadSplash(Texture2D? texture)
    {
    }
}
