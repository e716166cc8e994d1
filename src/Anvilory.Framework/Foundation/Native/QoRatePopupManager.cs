namespace Anvilory.Framework.Foundation.Native;

/// <summary>The native rate popup; not offered on Android.</summary>
public static class QoRatePopupManager
{
    public static bool IsAvalaiblePopUp => false;

    public static void ShowPopUp()
    {
    }
}
