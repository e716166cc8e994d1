using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Defaults;

/// <summary>
/// The player's level from the registered statistics manager (-1 while none is registered), found on the first level
/// read; level changes are relayed from then on. Personal data is never reported deleted. Main thread.
/// </summary>
public sealed class AdsNecessaryInfoServiceImplementation : IAdvertisingNecessaryInfo
{
    private IStatisticsManager? statisticsManager;

    /// <summary>Never raised by this provider.</summary>
    public event Action? OnPersonalDataDeletingDetect
    {
        add { }
        remove { }
    }

    /// <summary>Raised with the level read again when the statistics manager reports a change.</summary>
    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted => false;

    public int CurrentPlayerLevel
    {
        get
        {
            if (statisticsManager == null)
            {
                statisticsManager = Services.GetService<IStatisticsManager>();
                if (statisticsManager == null)
                {
                    return -1;
                }

                statisticsManager.OnCurrentLevelChanged += StatisticsManager_OnCurrentLevelChanged;
            }

            return statisticsManager.CurrentLevelNumber;
        }
    }

    private void StatisticsManager_OnCurrentLevelChanged(int level) => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
}
