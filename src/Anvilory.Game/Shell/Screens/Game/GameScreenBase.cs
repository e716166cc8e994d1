/*
 * Runs the parts of the game screen that do not depend on the button layout. Start sets up what is
 * done once, the bubble sprite and the grinder buttons' listeners, while Update copies the
 * progress and the current grinder from the active level every frame. GoToSharpening is the exit
 * that the layout components call on the same object. Level data comes through ScreenLevel, which
 * turns a missing level into a null shape or GrinderType.None.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>
/// The part both game screen layouts share: the stars bar, the customer's bubble with the target blade, the grinder
/// choice and the fade into sharpening. Main thread.
/// </summary>
public sealed class GameScreenBase : ScreenBase
{
    [SerializeField]
    private StarsProgressBar? starsProgressBar;

    [SerializeField]
    private Image? swordBubbleImage;

    [SerializeField]
    private FadeOverlay? fadeOverlay;

    [SerializeField]
    private GrinderButtonDef[] grinderButtons = [];

    [SerializeField]
    private Color selectedGrinderColor = Color.White;

    [SerializeField]
    private Color unselectedGrinderColor = Color.White;

    /// <summary>The largest side, in reference pixels, of the blade shown in the bubble.</summary>
    [SerializeField]
    private float bubbleSpriteMaxSide = 170f;

    private ILevelService? levelService;

    public StarsProgressBar? StarsProgressBar => starsProgressBar;

    public Image? SwordBubbleImage => swordBubbleImage;

    public FadeOverlay? FadeOverlay => fadeOverlay;

    public IReadOnlyList<GrinderButtonDef> GrinderButtons => grinderButtons;

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(StarsProgressBar? bar, Image? bubble, FadeOverlay? overlay, GrinderButtonDef[] buttons, Color selected, Color unselected)
    {
        starsProgressBar = bar;
        swordBubbleImage = bubble;
        fadeOverlay = overlay;
        // Null becomes an empty array because Start and Update loop over it unchecked. The buttons
        // must be set before Start, which adds their listeners once.
        grinderButtons = buttons ?? [];
        selectedGrinderColor = selected;
        unselectedGrinderColor = unselected;
    }

    /// <summary>Fades the screen out, then enters sharpening.</summary>
    public void GoToSharpening()
    {
        if (fadeOverlay == null)
        {
            // With no overlay there is no fade to wait for, so the state changes at once.
            GameManagerLink.SetGameState(GameStateType.Sharpening);
            return;
        }

        // The state change is appended behind the fade, so this screen stays in place until the
        // overlay has covered it.
        fadeOverlay.SetVisibleAnimated(true).AppendCallback(() => GameManagerLink.SetGameState(GameStateType.Sharpening));
    }

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        if (fadeOverlay != null)
        {
            fadeOverlay.SetVisibleImmediately(false);
        }
    }

    protected override void Start()
    {
        ShowBubbleSprite();
        if (starsProgressBar != null)
        {
            starsProgressBar.SetProgress(0f);
        }

        foreach (GrinderButtonDef def in grinderButtons)
        {
            // The listener captures this copy, so a button keeps the type its entry had at Start.
            // The level is looked up at click time instead, so the click acts on whichever level
            // is active then.
            GrinderType type = def.grinderType;
            if (def.button != null)
            {
                def.button.OnClick.AddListener(() => ScreenLevel.ChangeGrinderType(Level, type));
            }
        }
    }

    protected override void Update()
    {
        Shape? shape = ScreenLevel.GetShape(Level);
        if (shape == null)
        {
            // Between levels the bar and the button tints keep their last values.
            return;
        }

        if (starsProgressBar != null)
        {
            starsProgressBar.SetProgress(ScreenLevel.GetProgress(shape));
        }

        // Read back from the level rather than remembered from the last click, so a swap request
        // the level ignores does not move the highlight.
        GrinderType current = ScreenLevel.GetGrinderType(Level);
        foreach (GrinderButtonDef def in grinderButtons)
        {
            if (def.image != null)
            {
                def.image.Color = def.grinderType == current ? selectedGrinderColor : unselectedGrinderColor;
            }
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void ShowBubbleSprite()
    {
        Shape? shape = ScreenLevel.GetShape(Level);
        if (swordBubbleImage == null)
        {
            return;
        }

        if (shape == null)
        {
            swordBubbleImage.Enabled = false;
            return;
        }

        // A shape type may have no bubble sprite; the image is then switched off and the sizing
        // below is skipped.
        Sprite? sprite = DataHub.Instance.Shapes.GetData(shape.ShapeType).GuiBubbleSprite;
        swordBubbleImage.Sprite = sprite;
        swordBubbleImage.Enabled = sprite != null;
        if (sprite == null)
        {
            return;
        }

        // Has to come before the measuring: it gives the rectangle the sprite's own size, which
        // SizeDelta then returns.
        swordBubbleImage.SetNativeSize();

        // Blade art comes in many sizes; the bubble shows it whole.
        Vector2 size = swordBubbleImage.RectTransform.SizeDelta;
        float side = MathF.Max(size.X, size.Y);
        // Only ever shrinks, by one factor for both axes to keep the proportions. With a limit of
        // 170, a 340 by 100 sprite gets 170 / 340 = 0.5 and shows as 170 by 50, while a 120 by 80
        // sprite keeps scale 1. A zero size also takes the scale 1 branch, so nothing is divided
        // by zero.
        float scale = side > bubbleSpriteMaxSide ? bubbleSpriteMaxSide / side : 1f;
        swordBubbleImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private ILevelService Level => levelService ??= ServicesHub.Instance.LevelService;
}
