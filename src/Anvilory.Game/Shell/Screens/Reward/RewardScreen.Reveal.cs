/*
 * Plays the reveal of a drawn card for OpenChest. ShowReward copies the card template and builds
 * one sequence: a 0.6 s wait, the card's pop with the buttons and chest going away beside it, then
 * the fade-in of the tap layer, about 1.4 s in all. The sequence is held in rewardCardSequence
 * while it runs, so OnAllScreen can cut it short.
 */
namespace Anvilory.Game.Shell.Screens.Reward;

public sealed partial class RewardScreen
{
    // Card pop and spin, buttons and chest away together, then the tap layer; all linear, in scaled time.
    private void ShowReward(GameObject cardTemplate)
    {
        if (allScreenButtonCanvasGroup != null)
        {
            allScreenButtonCanvasGroup.Alpha = 0f;
        }

        if (allScreenButton != null)
        {
            // Active from the start though still invisible, so a tap can come in mid-reveal;
            // OnAllScreen then completes the sequence.
            allScreenButton.GameObject.SetActive(true);
        }

        // The copy starts invisible: the template's scale is zero when it is copied.
        Vector3 templateScale = cardTemplate.Transform.LocalScale;
        cardTemplate.Transform.LocalScale = Vector3.Zero;
        GameObject card = Instantiate(cardTemplate, cardRoot != null ? cardRoot : Transform);
        // Put back at once, or a later copy of the same template would keep the zero scale.
        cardTemplate.Transform.LocalScale = templateScale;
        card.SetActive(true);
        Card = card;
        Transform t = card.Transform;
        MoneyCard? money = card.GetComponent<MoneyCard>();

        // The spin outlasts the first scale, so the settle waits for it: 1.5 at 0.15 s, spin done
        // at 0.35, 0.8 at 0.5 and full size at 0.65.
        Sequence pop = Tweening.Sequence()
            .Append(t.DOScale(PopScale, PopSeconds).SetEase(Ease.Linear))
            .Join(t.DOLocalRotate(new Vector3(0f, 0f, SpinDegrees), SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .Append(t.DOScale(SettleScale, PopSeconds).SetEase(Ease.Linear))
            .Append(t.DOScale(1f, PopSeconds).SetEase(Ease.Linear));
        pop.OnComplete(() =>
        {
            if (money != null)
            {
                money.ShowQuantity(QuantityFadeSeconds);
            }
        });

        Sequence reveal = Tweening.Sequence().SetTarget(this);
        reveal.AppendInterval(RevealDelaySeconds);
        reveal.AppendCallback(() => Play(Sounds.SoundsKeys.ChestNewLoot));
        reveal.Append(pop);
        if (buttonsRoot != null)
        {
            CanvasGroup buttons = buttonsRoot;
            reveal.Join(Tweening.To(() => buttons.Alpha, a => buttons.Alpha = a, 0f, ButtonsFadeSeconds).SetEase(Ease.Linear));
        }

        if (Chest != null)
        {
            reveal.Join(Chest.Transform.DOScale(0f, ChestShrinkSeconds).SetEase(Ease.Linear));
        }

        if (allScreenButtonCanvasGroup != null)
        {
            CanvasGroup tapLayer = allScreenButtonCanvasGroup;
            reveal.Append(Tweening.To(() => tapLayer.Alpha, a => tapLayer.Alpha = a, 1f, TapLayerFadeSeconds).SetEase(Ease.Linear));
        }

        reveal.OnComplete(() => rewardCardSequence = null);
        rewardCardSequence = reveal;
    }
}
