/*
 * Plays the player's side for the manager tests: level, data deletion and both notifications.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Tests.Ads.Manager;

internal sealed class FakeNecessaryInfo : IAdvertisingNecessaryInfo
{
    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted { get; set; }

    public int CurrentPlayerLevel { get; set; } = 3;

    /// <summary>
    /// Sets the flag before raising the event, so handlers already see the deletion.
    /// </summary>
    public void DeletePersonalData()
    {
        IsPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }

    public void LevelUp() => OnPlayerLevelUpdate?.Invoke(++CurrentPlayerLevel);
}
