namespace Anvilory.Framework.Foundation.Native;

/// <summary>Opens pages for the player; on Android through the system's URL handler.</summary>
public sealed class QoApplicationWebViewController : Behaviour
{
    /// <summary>The title is not shown on this platform.</summary>
    public static void ShowUrlInApplication(string url, string title) => Application.OpenUrl(url);
}
