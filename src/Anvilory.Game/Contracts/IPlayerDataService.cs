using Anvilory.Game.Core.Blade;


namespace Anvilory.Game.Contracts;

/// <summary>The player's level, the next cutting mini game and the selected sword material; main thread.</summary>
public interface IPlayerDataService
{
    /// <summary>Raised after <see cref="CompleteLevel"/> has stored the new level.</summary>
    event Action OnLevelUpdate;

    /// <summary>0-based index of the level to play next.</summary>
    int CurrentLevel { get; }

    int CurrentMiniGameCut { get; }

    /// <summary>An absent or unknown stored name reads as the first material of the upgrade order (not written back).</summary>
    SwordMaterialType SelectedSwordMaterial { get; set; }

    void CompleteLevel();

    void CompleteMiniGameCut();
}
