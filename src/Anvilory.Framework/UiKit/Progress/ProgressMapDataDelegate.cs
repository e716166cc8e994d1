namespace Anvilory.Framework.UiKit.Progress;

/// <summary>A data asset that feeds a progress map from its own lists.</summary>
public sealed class ProgressMapDataDelegate : ScriptableAsset, IProgressMapDelegate
{
    public List<int> LevelsData = [];
    public List<ProgressMapData> LevelStatesData = [];
    public int FirstLevelIndexData;
    public int CurrentLevelIndexData;

    public int FirstLevelIndex => FirstLevelIndexData;

    public int CurrentLevelIndex => CurrentLevelIndexData;

    public IReadOnlyList<int> Levels => LevelsData;

    public IReadOnlyList<ProgressMapData> LevelStates => LevelStatesData;
}
