/*
 * Shows one sword of the collections and passes its clicks on. Initialize sets the place and draws
 * the card from the sword data, the stored stars and the quality's colours; RefreshContent draws
 * the same place again after stored values have changed. Clicks on the card and on its play button
 * are raised as events that carry this component. A click does not expand the card here: that is
 * left to the caller of SetExpanded, which sets the animator flag that IsExpanded reads back.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Collections;

/// <summary>
/// An unlocked sword's card: its picture in the colours of its quality and its best stars; tapped, it expands to show its
/// play button. Main thread.
/// </summary>
public sealed class CollectionSwordButton : Behaviour
{
    public const string IsExpandedName = "is_expanded";

    public static readonly int IsExpandedParameter = Animator.StringToHash(IsExpandedName);

    [SerializeField] private Image? swordImage;
    [SerializeField] private Image? outerImage;
    [SerializeField] private Image? innerImage;
    [SerializeField] private GameObject? starsRoot;
    [SerializeField] private GameObject[] starInnerShines = [];
    [SerializeField] private Button? swordButton;
    [SerializeField] private Button? playButton;
    [SerializeField] private Animator? buttonAnimator;

    private IPrefsService? prefsService;
    private Action? swordHandler;
    private Action? playHandler;

    public event Action<CollectionSwordButton>? OnSwordClick;

    public event Action<CollectionSwordButton>? OnPlayClick;

    public CollectionPlace Place { get; set; }

    public Image? SwordImage => swordImage;

    public Image? OuterImage => outerImage;

    public GameObject? StarsRoot => starsRoot;

    public IReadOnlyList<GameObject> StarInnerShines => starInnerShines;

    public Button? SwordButton => swordButton;

    public Button? PlayButton => playButton;

    public bool IsExpanded => buttonAnimator != null && buttonAnimator.GetBool(IsExpandedParameter);

    public void Configure(Image sword, Image outer, Image inner, GameObject stars, GameObject[] shines, Button card, Button play, Animator animator)
    {
        swordImage = sword;
        outerImage = outer;
        innerImage = inner;
        starsRoot = stars;
        starInnerShines = shines;
        swordButton = card;
        playButton = play;
        buttonAnimator = animator;
    }

    protected override void Awake() => prefsService = ServicesHub.Instance.PrefsService;

    protected override void OnEnable()
    {
        // The delegates are created once and kept, because RemoveListener needs the same instance
        // that was added; a fresh lambda would not match it.
        swordHandler ??= () => OnSwordClick?.Invoke(this);
        playHandler ??= () => OnPlayClick?.Invoke(this);
        if (swordButton != null)
        {
            swordButton.OnClick.AddListener(swordHandler);
        }

        if (playButton != null)
        {
            playButton.OnClick.AddListener(playHandler);
        }
    }

    protected override void OnDisable()
    {
        // Undoes OnEnable. Without the removal, disabling and enabling the card would add the
        // handler again, and one click would raise the event twice.
        if (swordButton != null && swordHandler != null)
        {
            swordButton.OnClick.RemoveListener(swordHandler);
        }

        if (playButton != null && playHandler != null)
        {
            playButton.OnClick.RemoveListener(playHandler);
        }
    }

    public void Initialize(CollectionPlace place)
    {
        Place = place;
        RefreshContent();
    }

    public void RefreshContent()
    {
        // Throws when the place lies outside the collections data, so a valid Place must be set
        // before this runs.
        CollectionSwordData sword = Place.GetSwordData();
        if (swordImage != null)
        {
            swordImage.Sprite = DataHub.Instance.Shapes.GetData(sword.ShapeType).GuiBubbleSprite;
        }

        // A sword without a result gives -1, which the checks below treat like 0 stars.
        int stars = new SwordPrefsStorage(Place, Prefs).GetResultStarsCount();
        if (starsRoot != null)
        {
            starsRoot.SetActive(stars > 0);
        }

        SwordMaterialAssetData material;
        if (stars > 0)
        {
            for (int i = 0; i < starInnerShines.Length; i++)
            {
                // With 2 stars, the shines at index 0 and 1 are lit and the one at index 2 is off.
                starInnerShines[i].SetActive(i < stars);
            }

            material = sword.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial);
        }
        else
        {
            // Without stars the picture takes the icon colour of the None material, whatever
            // material the player has selected.
            material = DataHub.Instance.SwordMaterials.GetSwordMaterial(SwordMaterialType.None);
        }

        if (swordImage != null)
        {
            swordImage.Color = material.CollectionIconColor;
        }

        CollectionSwordQualityData quality = DataHub.Instance.Collections.GetSwordQualityData(sword.Quality);
        if (outerImage != null)
        {
            outerImage.Color = quality.OuterButtonColor;
        }

        if (innerImage != null)
        {
            innerImage.Color = quality.InnerButtonColor;
        }
    }

    public void SetExpanded(bool isExpanded)
    {
        if (buttonAnimator != null)
        {
            buttonAnimator.SetBool(IsExpandedParameter, isExpanded);
        }
    }

    /// <summary>
    /// Also fetches the service on demand, so the card can be initialized before its Awake has run.
    /// </summary>
    private IPrefsService Prefs => prefsService ??= ServicesHub.Instance.PrefsService;
}
