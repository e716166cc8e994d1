using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>
/// What a won level earned, stored as one step: when its result shows, the stars, the held money and the chest it
/// leads to are stored and saved together with a mark that the level is won; Next (or the next start, after a kill)
/// counts the level; opening or declining the chest clears it. A replay of a level already stored adds nothing.
/// Main thread.
/// </summary>
public sealed class LevelOutcome(IPrefsService prefs, IPlayerDataService playerData, ICurrencyService currency, ICollectionsService collections, IRewardService reward)
{
    private const int NoLevel = -1;

    public LevelOutcome(ServicesHub hub)
        : this(hub.PrefsService, hub.PlayerDataService, hub.CurrencyService, hub.CollectionsService, hub.Reward)
    {
    }

    /// <summary>True while the current level's earnings are stored and the level is not counted yet.</summary>
    public bool IsStored => prefs.GetInt(PrefsKeys.LevelOutcome.Level, NoLevel) == playerData.CurrentLevel;

    /// <summary>The chest owed after the last stored level; None once opened or declined.</summary>
    public LootboxType Owed =>
        prefs.GetInt(PrefsKeys.LevelOutcome.LootboxOwed, 0) switch
        {
            (int)LootboxType.Simple => LootboxType.Simple,
            (int)LootboxType.Big => LootboxType.Big,
            _ => LootboxType.None,
        };

    /// <summary>The state Next leads to: the owed chest, else the customer.</summary>
    public GameStateType NextState =>
        Owed switch
        {
            LootboxType.Big => GameStateType.LootboxBig,
            LootboxType.Simple => GameStateType.LootboxSimple,
            _ => GameStateType.ClientGetSword,
        };

    /// <summary>
    /// Stores the level's stars and held money and the chest that follows, and saves. When this level's outcome is
    /// already stored (a replay after Retry) only the sword's result takes the new stars: the held money is dropped and
    /// false returned.
    /// </summary>
    public bool Store(int stars)
    {
        if (IsStored)
        {
            currency.DropHeldMoney();
            prefs.SetInt(PrefsKeys.LevelOutcome.Stars, stars);
            prefs.Save();
            return false;
        }

        BigLootboxCollector big = reward.BigLootboxCollector;
        SimpleLootboxCollector simple = reward.SimpleLootboxCollector;
        big.AddStars(stars);
        currency.StoreHeldMoney();
        LootboxType owed = LootboxType.None;
        if (big.GetStars() >= big.GetTarget())
        {
            owed = LootboxType.Big;
        }
        else if (simple.IsAvailable())
        {
            owed = LootboxType.Simple;
        }
        else
        {
            simple.Skip();
        }

        prefs.SetInt(PrefsKeys.LevelOutcome.LootboxOwed, (int)owed);
        prefs.SetInt(PrefsKeys.LevelOutcome.Stars, stars);
        prefs.SetInt(PrefsKeys.LevelOutcome.Level, playerData.CurrentLevel);
        prefs.Save();
        return true;
    }

    /// <summary>Counts a stored level once: its sword's result, the level number; saves.</summary>
    public void Complete()
    {
        if (!IsStored)
        {
            return;
        }

        collections.CompleteLevel(Math.Min(prefs.GetCounter(PrefsKeys.LevelOutcome.Stars, 0), 3));
        prefs.SetInt(PrefsKeys.LevelOutcome.Level, NoLevel);
        playerData.CompleteLevel();
        prefs.Save();
    }

    /// <summary>The owed chest was opened or declined; saves.</summary>
    public void ClearOwed()
    {
        prefs.SetInt(PrefsKeys.LevelOutcome.LootboxOwed, (int)LootboxType.None);
        prefs.Save();
    }
}
