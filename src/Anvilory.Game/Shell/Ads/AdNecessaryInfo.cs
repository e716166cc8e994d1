using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ads;

/// <summary>What the advertising manager reads of the game: the player's level and its changes. Main thread.</summary>
public sealed class AdNecessaryInfo : IAdvertisingNecessaryInfo
{
    private readonly Func<IPlayerDataService> playerData;
    private IPlayerDataService? subscribed;

    /// <summary>Reads the player data of the services hub, on first use.</summary>
    public AdNecessaryInfo()
        : this(() => ServicesHub.Instance.PlayerDataService)
    {
    }

    public AdNecessaryInfo(Func<IPlayerDataService> playerData)
    {
        this.playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    }

    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    /// <summary>Always false: the game keeps no personal data of its own.</summary>
    public bool IsPersonalDataDeleted => false;

    public int CurrentPlayerLevel => playerData().CurrentLevel;

    /// <summary>From now on each level update of the player data raises <see cref="OnPlayerLevelUpdate"/>; a second call changes nothing.</summary>
    public void SubscribeEvents()
    {
        if (subscribed != null)
        {
            return;
        }

        subscribed = playerData();
        subscribed.OnLevelUpdate += PlayerData_OnLevelUpdate;
    }

    /// <summary>Raises <see cref="OnPersonalDataDeletingDetect"/>.</summary>
    public void ReportPersonalDataDeleting() => OnPersonalDataDeletingDetect?.Invoke();

    private void PlayerData_OnLevelUpdate() => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
}
