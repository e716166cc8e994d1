/*
 * Runs the level-lost ad step: the continue click reaches the ads controller found through
 * Services, and the outcome comes back to an empty hook that subclasses override to move on.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Base of a level-lost screen: continue asks the UI ad controller for the result-fail interstitial.</summary>
public class ResultLoseScreenBase : UiScreen
{
    [SerializeField]
    protected Button? continueButton;

    public void Configure(Button? continueBtn) => continueButton = continueBtn;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (continueButton != null)
        {
            continueButton.OnClick.AddListener(ContinueButton_OnClick);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (continueButton != null)
        {
            continueButton.OnClick.RemoveListener(ContinueButton_OnClick);
        }
    }

    /// <summary>
    /// When the lookup gives no ads controller, nothing is requested and the hook is not called, so
    /// a subclass cannot count on the hook to follow each click.
    /// </summary>
    protected virtual void ContinueButton_OnClick() =>
        Services.GetService<IUiAdsController>()?.TryShowResultFailInterstitial(ResultLoseScreen_OnRewardedVideoShow);

    protected virtual void ResultLoseScreen_OnRewardedVideoShow(AdActionResultType type)
    {
    }
}
