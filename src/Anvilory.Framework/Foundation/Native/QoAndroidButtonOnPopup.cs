namespace Anvilory.Framework.Foundation.Native;

/// <summary>One button of a native popup: its label, its click callback (run on the Java thread) and its slot.</summary>
public struct QoAndroidButtonOnPopup
{
    public string label;
    public Action? clickCallback;
    public ButtonIndex index;

    public QoAndroidButtonOnPopup(string label, Action? clickCallback, ButtonIndex index)
    {
        this.label = label;
        this.clickCallback = clickCallback;
        this.index = index;
    }
}
