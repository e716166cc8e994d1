namespace Anvilory.Framework.Foundation.Native;

/// <summary>The system share sheet; has no effect on Android.</summary>
public static class QoSystemSharingManager
{
    public static void Share(string text, string imagePath, string url)
    {
    }

    public static void Share(string text, Texture2D image, string url)
    {
    }

    public static void Share(string text, byte[] image, int width, int height, string url)
    {
    }
}
