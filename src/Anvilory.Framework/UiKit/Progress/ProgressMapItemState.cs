namespace Anvilory.Framework.UiKit.Progress;

/// <summary>Where a level marker stands against the current level.</summary>
public enum ProgressMapItemState
{
    None = 0,
    Incomplete = 1,
    Current = 2,
    Complete = 3,
}
