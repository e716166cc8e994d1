using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens.Fail;
using Anvilory.Game.Shell.Services;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Core.Level;

/// <summary>After the last cut: the mini game when it is due, else the result with its fireworks. Main thread.</summary>
public sealed class GameFinisher
{
    /// <summary>Grinding progress a simple sword needs for the mini game.</summary>
    public const float MiniGameProgress = 0.99f;

    private readonly ILevelService levelService;
    private readonly ICutService cutService;
    private readonly FlyingMoneyVfx moneyVfx;
    private AbTestData? abTestData;

    public GameFinisher(ILevelService levelService, ICutService cutService, ICurrencyService currencyService)
    {
        ArgumentNullException.ThrowIfNull(currencyService);
        this.levelService = levelService ?? throw new ArgumentNullException(nameof(levelService));
        this.cutService = cutService ?? throw new ArgumentNullException(nameof(cutService));
        moneyVfx = new FlyingMoneyVfx(levelService, cutService);
    }

    /// <summary>True when the stage earns the mini game: by quality, stars or progress, one winning cut, and the data's rule.</summary>
    public bool IsMiniGameDue()
    {
        LevelController? level = levelService.ActiveLevel;
        if (level == null)
        {
            return false;
        }

        CollectionSwordQuality quality = level.SelectedSwordData != null ? level.SelectedSwordData.Quality : CollectionSwordQuality.None;
        float progress = level.Shape != null && level.Shape.Strength != null ? level.Shape.Strength.Progress : 0f;
        bool counterAllows = DataHub.Instance.Sliceable.CanStartMiniGame(cutService.MiniGameCut.LevelCounter);
        abTestData = FrameworkServices.AbTestService.GetAbTestData();
        return IsMiniGameDue(quality, level.GetStarsCount(), progress, cutService.GetWinCutsCount(), counterAllows, abTestData);
    }

    /// <summary>
    /// The mini-game rule: a rare or exclusive sword needs three stars, any other 99 % grinding progress and the cut-stage
    /// data's level count; both need the stage won in exactly one cut, and a record that shows mini games when there is one.
    /// </summary>
    public static bool IsMiniGameDue(CollectionSwordQuality quality, int stars, float progress, int winCuts, bool counterAllows, AbTestData? record)
    {
        bool oneCut = winCuts == 1;
        bool due = quality is CollectionSwordQuality.Rare or CollectionSwordQuality.Exclusive
            ? stars >= 3 && oneCut
            : progress >= MiniGameProgress && oneCut && counterAllows;
        return due && (record == null || record.isShowMiniGame);
    }

    /// <summary>Starts the mini game (no callback then) or shows the result and calls back.</summary>
    public void Finish(Action<GameFinisher>? callback)
    {
        bool forced = ServicesHub.Instance.UaService.Misc.IsAllTimeShowMiniGameCut();
        if (forced || IsMiniGameDue())
        {
            IGameManagerLink? manager = GameManagerLink.Current;
            if (manager != null)
            {
                manager.SetGameState(GameStateType.MiniGameCut);
            }

            return;
        }

        ShowResult(callback);
    }

    /// <summary>Rate-us when due, the result fireworks, the Result state, then the callback.</summary>
    public void ShowResult(Action<GameFinisher>? callback)
    {
        abTestData ??= FrameworkServices.AbTestService.GetAbTestData();
        if (abTestData != null && abTestData.isEnabledRateUs
            && abTestData.showFirstRateUsOnLevel == ServicesHub.Instance.PlayerDataService.CurrentLevel && RateUsPopup.Show())
        {
            FrameworkServices.AdvertisingManager?.LockAd(AdModule.Interstitial, GameOverScreen.RateUsLockReason);
        }

        LevelController? level = levelService.ActiveLevel;
        if (level != null && level.CameraBackground != null)
        {
            CameraBackgroundInfo.WinType winType = level.GetStarsCount() < 3 ? CameraBackgroundInfo.WinType.Simple : CameraBackgroundInfo.WinType.Perfect;
            string path = level.CameraBackground.GetWinResultFireworks(winType);
            GameObject? fireworks = Resources.Load<GameObject>(path);
            if (fireworks != null)
            {
                EngineObject.Instantiate(fireworks, level.Transform);
            }
            else
            {
                Log.Warning("GAME: result fireworks [" + path + "] have no template");
            }
        }

        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager != null)
        {
            manager.SetGameState(GameStateType.Result);
        }

        Destroy();
        callback?.Invoke(this);
    }

    public void Destroy()
    {
        Tweening.Kill(this);
        moneyVfx.Stop();
    }
}
