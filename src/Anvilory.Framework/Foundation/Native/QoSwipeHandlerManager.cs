namespace Anvilory.Framework.Foundation.Native;

/// <summary>Native swipe history; Android reports none.</summary>
public static class QoSwipeHandlerManager
{
    /// <summary>Nothing to poll on Android.</summary>
    public static void Update()
    {
    }

    public static string PopHistory() => string.Empty;
}
