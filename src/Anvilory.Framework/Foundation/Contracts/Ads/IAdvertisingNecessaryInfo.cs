namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>What the advertising manager needs to know of the game: personal-data deletion and the player's level.</summary>
public interface IAdvertisingNecessaryInfo
{
    bool IsPersonalDataDeleted { get; }

    event Action? OnPersonalDataDeletingDetect;

    int CurrentPlayerLevel { get; }

    event Action<int>? OnPlayerLevelUpdate;
}
