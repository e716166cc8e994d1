namespace Anvilory.Framework.UiKit.Progress;

/// <summary>The levels a progress map shows: for each level the index of its marker kind in <see cref="LevelStates"/>.</summary>
public interface IProgressMapDelegate
{
    int FirstLevelIndex { get; }

    int CurrentLevelIndex { get; }

    IReadOnlyList<int> Levels { get; }

    IReadOnlyList<ProgressMapData> LevelStates { get; }
}
