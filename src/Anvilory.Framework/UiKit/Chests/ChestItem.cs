using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.UiKit.Chests;

/// <summary>
/// One chest of the chest room: its safe, its button, and the prize it reveals one second after it starts opening
/// (unscaled time) — an amount with the coins picture, or a picture alone. Main thread only.
/// </summary>
public class ChestItem : Behaviour
{
    /// <summary>Seconds from the start of the opening to the reveal of the prize.</summary>
    public const float RevealDelay = 1f;

    public AnimationEventsListener? animationEventsListener;
    public Safe? safe;
    public Image? prizeIcon;
    public Text? coinsAmount;
    public Image? coinsImage;
    public ParticleSystem? confetti;
    public Button? button;
    public Transform? prizeTransform;
    public float prizeShowDuration = 1f;

    public Button? Button => button;

    public Safe? Safe => safe;

    public void Initialize()
    {
        if (safe != null)
        {
            safe.Initialize();
        }

        KitTweens.SetActive(coinsImage, false);
        KitTweens.SetActive(coinsAmount, false);
        KitTweens.SetActive(prizeIcon, false);
    }

    /// <summary>Keeps the button off until the chest's appear animation raises its event.</summary>
    public void TurnOffButtonUntilAnimationEvent()
    {
        if (animationEventsListener == null)
        {
            return;
        }

        if (button != null)
        {
            button.Interactable = false;
        }

        animationEventsListener.AddListener(TurnButtonOn);
    }

    /// <summary>Opens the chest and reveals the prize after <see cref="RevealDelay"/>; a zero amount shows the picture alone.</summary>
    public void Open(Sprite? prize, Action? onAnimationOpened, int amount)
    {
        Sprite? picture = prize != null ? prize : prizeIcon != null ? prizeIcon.Sprite : null;
        if (button != null)
        {
            button.Interactable = false;
        }

        if (safe != null)
        {
            safe.Open();
        }

        KitTweens.After(this, RevealDelay, () => Reveal(picture, onAnimationOpened, amount));
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void TurnButtonOn()
    {
        if (button != null)
        {
            button.Interactable = true;
        }
    }

    private void Reveal(Sprite? picture, Action? onAnimationOpened, int amount)
    {
        if (confetti != null)
        {
            confetti.Play();
        }

        onAnimationOpened?.Invoke();
        if (prizeTransform != null)
        {
            prizeTransform.LocalScale = Vector3.Zero;
        }

        if (amount != 0)
        {
            if (coinsAmount != null)
            {
                coinsAmount.Value = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                coinsAmount.GameObject.SetActive(true);
            }

            if (coinsImage != null)
            {
                coinsImage.Sprite = picture;
                coinsImage.GameObject.SetActive(true);
            }
        }
        else if (prizeIcon != null)
        {
            prizeIcon.Sprite = picture;
            FitHeightToPicture(prizeIcon, picture);
            prizeIcon.GameObject.SetActive(true);
        }

        if (prizeTransform != null)
        {
            prizeTransform.DOScale(1f, prizeShowDuration).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        }
    }

    /// <summary>Keeps the image's width and gives it the height of the picture's proportions.</summary>
    internal static void FitHeightToPicture(Image image, Sprite? picture)
    {
        if (picture == null || picture.Rect.Width <= 0f || image.Transform is not RectTransform rect)
        {
            return;
        }

        float width = rect.Rect.Width;
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, width * picture.Rect.Height / picture.Rect.Width);
    }
}
