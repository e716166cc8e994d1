namespace Anvilory.Framework.UiKit.Popups;

/// <summary>A button with a stand-in shown while it cannot be used: the button's object or the inactive root is visible, never both.</summary>
[Serializable]
public sealed class StateButton
{
    public Button? activeButton;
    public GameObject? inactiveButtonRoot;

    public void SetActive(bool isActive)
    {
        if (activeButton != null)
        {
            activeButton.GameObject.SetActive(isActive);
        }

        if (inactiveButtonRoot != null)
        {
            inactiveButtonRoot.SetActive(!isActive);
        }
    }
}
