namespace Anvilory.Framework.UiKit.Progress;

/// <summary>One kind of level marker: its icon and the marker templates for a level after, at and before the current one.</summary>
[Serializable]
public sealed class ProgressMapData
{
    public string StateAlias = "New State";
    public Sprite? StateIcon;
    public GameObject? IncompleteState;
    public GameObject? CurrentState;
    public GameObject? CompleteState;
}
