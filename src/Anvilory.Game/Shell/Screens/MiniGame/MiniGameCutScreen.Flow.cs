/*
 * Carries the player through the mini game: a free or video start, or a skip, then the time-out
 * and the payment. Both starts end in StartGame, where isStarted lets only the first through; the
 * video way gets there from the result callback of its request. The time-out runs OnTimerResult,
 * which fixes rewardMoney and opens the result, and OnGet pays that sum. Skip and Get both finish
 * the mini game and share isFinished, so one rules out the other.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.MiniGame;

public sealed partial class MiniGameCutScreen
{
    /// <summary>
    /// True from the tap on the video button until the result or the cancel. It blocks a second
    /// request and tells OnDestroy that there is one to cancel.
    /// </summary>
    private bool isAdsRequestRunning;

    private void SetStartInteractable(bool interactable)
    {
        if (startButtonFree != null)
        {
            startButtonFree.Interactable = interactable;
        }

        if (startButtonAds != null)
        {
            startButtonAds.Interactable = interactable && AdsButtonInternetChecker.HasInternet;
        }
    }

    private void OnStartFree()
    {
        if (Cut.MiniGameCut.IsCreated)
        {
            StartGame(false);
        }
    }

    private void OnStartAds()
    {
        if (!Cut.MiniGameCut.IsCreated || isStarted || isAdsRequestRunning)
        {
            return;
        }

        // Set before the request, so that a callback running inside ShowVideo would still have the
        // last word on the flag.
        isAdsRequestRunning = true;
        if (startButtonAds != null)
        {
            startButtonAds.Interactable = false;
        }

        adsButtonInternetChecker?.SetDownloadingVideoState(true);
        RequestVideoShowController.Instance?.ShowVideo(this, OnVideoResult, AdvertisingPlacements.Reward, OnVideoStart, OnVideoCancel);
    }

    private void OnVideoStart()
    {
        if (noThanksButton != null)
        {
            noThanksButton.SetVisible(false);
        }
    }

    private void OnVideoResult(AdActionResultType result)
    {
        // The callback can arrive after the screen is destroyed; its widgets must not be touched
        // then, nor a game started.
        if (isDestroyed)
        {
            return;
        }

        isAdsRequestRunning = false;
        LeaveDownloading();
        if (noThanksButton != null)
        {
            noThanksButton.SetVisible(true);
        }

        // Comes after LeaveDownloading, which turns the video button on; StartGame turns it off
        // again. Any other result leaves the start panel up for another try.
        if (result == AdActionResultType.Success)
        {
            StartGame(true);
        }
    }

    private void OnVideoCancel()
    {
        isAdsRequestRunning = false;
        // OnDestroy can be the cause of the cancel, so the flag is cleared in either case but the
        // widgets change only on a live screen.
        if (!isDestroyed)
        {
            LeaveDownloading();
        }
    }

    private void LeaveDownloading()
    {
        adsButtonInternetChecker?.SetDownloadingVideoState(false);
        if (startButtonAds != null)
        {
            startButtonAds.Interactable = true;
        }
    }

    private void StartGame(bool isShowAds)
    {
        if (isStarted)
        {
            return;
        }

        isStarted = true;
        SetStartInteractable(false);
        // The game panel is shown before the clock starts; a clock inside an inactive panel would
        // first run its Awake, which zeroes it, on activation.
        SetScreen(MiniGameCutScreenType.Game);
        Cut.MiniGameCut.StartMiniGameCut();
        cutCounterTimer?.StartTimer();
        Send(StartEvent, new Dictionary<string, string>
        {
            ["level_id"] = LevelId(),
            ["mini_game_id"] = MiniGameId(),
            ["is_show_ads"] = isShowAds ? "True" : "False",
        });
    }

    private void OnSkip()
    {
        // Like the starts: nothing to finish until the mini game exists.
        if (isStarted || isFinished || !Cut.MiniGameCut.IsCreated)
        {
            return;
        }

        isFinished = true;
        if (noThanksButton != null && noThanksButton.Button != null)
        {
            noThanksButton.Button.Interactable = false;
        }

        SetStartInteractable(false);

        // The id of the game skipped, read before Finish stores it as completed and moves on.
        string levelId = LevelId();
        string miniGameId = MiniGameId();
        Cut.MiniGameCut.Finish();
        Send(SkipEvent, new Dictionary<string, string> { ["level_id"] = levelId, ["mini_game_id"] = miniGameId });
    }

    private void OnTimerResult()
    {
        // Start reads this flag to choose between the free and the video button.
        Cut.MiniGameCut.IsShowByAds = false;
        // Must come first: the log line, the event and later OnGet all use the rewardMoney
        // computed here.
        SetMoneyReward();
        SetScreen(MiniGameCutScreenType.Result);
        int hits = Cut.SwordCut != null ? Cut.SwordCut.CutNumber : 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, ResultLogFormat, hits, rewardMoney));
        Send(ResultEvent, new Dictionary<string, string>
        {
            ["level_id"] = LevelId(),
            ["mini_game_id"] = MiniGameId(),
            ["reward_money"] = rewardMoney.ToString(CultureInfo.InvariantCulture),
            ["hit_number"] = hits.ToString(CultureInfo.InvariantCulture),
        });
    }

    private void OnGet()
    {
        // Outside the result panel there is no settled reward to pay, so a call there does
        // nothing.
        if (isFinished || miniGameCutScreenTypeNow != MiniGameCutScreenType.Result)
        {
            return;
        }

        // The first tap pays: the button goes off before the money is given.
        isFinished = true;
        if (getButton != null)
        {
            getButton.Interactable = false;
        }

        (currencyService ?? ServicesHub.Instance.CurrencyService).EarnMoney(rewardMoney);
        Cut.MiniGameCut.Finish();

        // The reward and the next game's index reach the disk together.
        ServicesHub.Instance.PrefsService.Save();
    }

    /// <summary>
    /// Empty when there is no sliceable group, so the events are still sent with a level_id.
    /// </summary>
    private string LevelId() => Cut.SliceableGroup?.Id ?? string.Empty;

    private static string MiniGameId() => ServicesHub.Instance.PlayerDataService.CurrentMiniGameCut.ToString(CultureInfo.InvariantCulture);
}
