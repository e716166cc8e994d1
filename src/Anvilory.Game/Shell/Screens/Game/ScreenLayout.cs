namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>Small helpers of the screens' looks.</summary>
public static class ScreenLayout
{
    /// <summary>Shows the first object when the flag is set, else the second; either may be missing.</summary>
    public static void ShowOneOf(GameObject? whenTrue, GameObject? whenFalse, bool flag)
    {
        if (whenTrue != null && whenTrue.ActiveSelf != flag)
        {
            whenTrue.SetActive(flag);
        }

        if (whenFalse != null && whenFalse.ActiveSelf == flag)
        {
            whenFalse.SetActive(!flag);
        }
    }

    public static void Listen(Button? button, Action handler)
    {
        if (button != null)
        {
            button.OnClick.AddListener(handler);
        }
    }

    public static void Unlisten(Button? button, Action? handler)
    {
        if (button != null && handler != null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }
}
