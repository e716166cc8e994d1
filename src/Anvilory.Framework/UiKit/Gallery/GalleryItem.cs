using Anvilory.Framework.UiKit.Screens;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>
/// One gallery cell: a closed background, or the opened icon (loaded through its data) with a selection border.
/// A tap selects an opened item and bounces the cell. Tweens are bound to the item. Main thread only.
/// </summary>
public class GalleryItem : Behaviour, IPointerClickHandler
{
    public Image? icon;
    public GameObject? loadingIndicator;
    public GameObject? closedBackground;
    public GameObject? openedBackground;
    public GameObject? selectedBorder;
    public UiSoundPlayer? unlockSoundPlayer;
    public UiSoundPlayer? selectedSoundPlayer;
    public float scaleAnimationTime = 0.3f;
    public ParticleSystem? confettiFX;

    protected bool isOpened;
    protected Action<GalleryItem>? onSelected;
    protected GalleryItemData? data;
    protected Image? closedBackgroundImage;
    protected Sprite? originClosedSprite;

    private bool isSelected;

    public GalleryItemData? Data => data;

    public bool IsOpened => isOpened;

    /// <summary>Shows or hides the border; selecting also announces the item through its selection callback.</summary>
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            KitTweens.SetActive(selectedBorder, value);
            if (value)
            {
                onSelected?.Invoke(this);
            }
        }
    }

    public void Initialize(GalleryItemData itemData, Action<GalleryItem>? selected, Sprite? closedSprite)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        data = itemData;
        onSelected = selected;
        isOpened = itemData.isOpened;
        KitTweens.SetActive(icon, false);
        if (isOpened)
        {
            LoadIcon();
        }

        FindClosedImage();
        if (closedBackgroundImage != null)
        {
            closedBackgroundImage.Sprite = closedSprite != null ? closedSprite : originClosedSprite;
        }

        KitTweens.SetActive(closedBackground, !isOpened);
        KitTweens.SetActive(openedBackground, isOpened);
        IsSelected = itemData.isSelected;
    }

    public void Open()
    {
        isOpened = true;
        KitTweens.SetActive(closedBackground, false);
        KitTweens.SetActive(openedBackground, true);
        if (unlockSoundPlayer != null)
        {
            unlockSoundPlayer.Play();
        }

        if (confettiFX != null)
        {
            confettiFX.Play();
        }

        IsSelected = true;
        LoadIcon();
    }

    /// <summary>Shows the loading indicator until the data hands over its icon; an answer for data no longer shown is dropped.</summary>
    public void LoadIcon()
    {
        KitTweens.SetActive(icon, false);
        KitTweens.SetActive(loadingIndicator, true);
        GalleryItemData? requested = data;
        requested?.GetIcon(sprite =>
        {
            if (!this.IsAlive() || !ReferenceEquals(requested, data))
            {
                return;
            }

            KitTweens.SetActive(loadingIndicator, false);
            if (icon != null)
            {
                icon.Sprite = sprite;
                icon.GameObject.SetActive(true);
            }
        });
    }

    /// <summary>Stops the item's scale and other tweens.</summary>
    public void StopAnimations()
    {
        Tweening.Kill(this);
        Tweening.Kill(Transform);
    }

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>An opened item becomes selected; every tap bounces the cell and plays the selection sound.</summary>
    public void Tap()
    {
        if (isOpened)
        {
            IsSelected = true;
        }

        StopAnimations();
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(1f, scaleAnimationTime).SetEase(Ease.OutBounce).SetTarget(this);
        if (selectedSoundPlayer != null)
        {
            selectedSoundPlayer.Play();
        }
    }

    protected override void Awake() => FindClosedImage();

    // Also from Initialize, which may run on a fresh copy before it was first activated.
    private void FindClosedImage()
    {
        if (closedBackgroundImage != null || closedBackground == null)
        {
            return;
        }

        closedBackgroundImage = closedBackground.GetComponent<Image>();
        originClosedSprite = closedBackgroundImage != null ? closedBackgroundImage.Sprite : null;
    }

    protected override void OnDestroy() => StopAnimations();
}
