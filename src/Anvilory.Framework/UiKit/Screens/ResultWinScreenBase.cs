/*
 * Routes the three level-won buttons to overridable handlers while the screen is enabled. The two
 * continue handlers look the ads controller up on each click and pass it their own result hook, so
 * the outcomes of the video and of the interstitial arrive in separate methods. Those hooks and
 * the free-reward handler are empty here, which leaves paying out and moving on to subclasses.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>
/// Base of a level-won screen: continue asks for the result reward video, the secondary continue for the result-win
/// interstitial, and the optional free-reward button calls its handler.
/// </summary>
public class ResultWinScreenBase : UiScreen
{
    [SerializeField]
    protected Button? continueButton;

    [SerializeField]
    protected Button? secondaryContinueButton;

    [SerializeField]
    protected Button? freeRewardButton;

    /// <summary>
    /// Call it while the screen is disabled: listeners go onto the buttons held at enabling, so a
    /// button swapped in later gets none and the replaced one keeps its own.
    /// </summary>
    public void Configure(Button? continueBtn, Button? secondaryContinue, Button? freeReward)
    {
        continueButton = continueBtn;
        secondaryContinueButton = secondaryContinue;
        freeRewardButton = freeReward;
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (continueButton != null)
        {
            continueButton.OnClick.AddListener(ContinueButton_OnClick);
        }

        if (secondaryContinueButton != null)
        {
            secondaryContinueButton.OnClick.AddListener(SecondaryContinueButton_OnClick);
        }

        if (freeRewardButton != null)
        {
            freeRewardButton.OnClick.AddListener(FreeRewardButton_OnClick);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (continueButton != null)
        {
            continueButton.OnClick.RemoveListener(ContinueButton_OnClick);
        }

        if (secondaryContinueButton != null)
        {
            secondaryContinueButton.OnClick.RemoveListener(SecondaryContinueButton_OnClick);
        }

        if (freeRewardButton != null)
        {
            freeRewardButton.OnClick.RemoveListener(FreeRewardButton_OnClick);
        }
    }

    /// <summary>
    /// Without an ads controller the click ends here and the result hook stays uncalled.
    /// </summary>
    protected virtual void ContinueButton_OnClick() =>
        Services.GetService<IUiAdsController>()?.TryShowResultRewardVideo(ResultWinScreen_OnRewardedVideoShow);

    protected virtual void SecondaryContinueButton_OnClick() =>
        Services.GetService<IUiAdsController>()?.TryShowResultWinInterstitial(ResultWinScreen_OnInterstitialShow);

    protected virtual void FreeRewardButton_OnClick()
    {
    }

    protected virtual void ResultWinScreen_OnRewardedVideoShow(AdActionResultType type)
    {
    }

    protected virtual void ResultWinScreen_OnInterstitialShow(AdActionResultType type)
    {
    }
}
