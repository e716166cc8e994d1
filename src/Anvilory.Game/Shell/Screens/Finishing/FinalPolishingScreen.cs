using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>
/// The final polishing screen: its button puts the polisher away and brings the handle onto the blade, after which
/// the level enters the cut stage. Main thread.
/// </summary>
public sealed class FinalPolishingScreen : ScreenBase
{
    [SerializeField]
    private Button? toCutButton;

    private ILevelService? levelService;

    public Button? ToCutButton => toCutButton;

    public void Configure(Button button) => toCutButton = button;

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void OnEnable()
    {
        if (toCutButton != null)
        {
            toCutButton.OnClick.AddListener(HandleClick);
        }
    }

    protected override void OnDisable()
    {
        if (toCutButton != null)
        {
            toCutButton.OnClick.RemoveListener(HandleClick);
        }
    }

    private void HandleClick()
    {
        if (toCutButton != null)
        {
            toCutButton.GameObject.SetActive(false);
        }

        LevelController? level = levelService!.ActiveLevel;
        if (level == null)
        {
            return;
        }

        level.DisposeFinalPolisher();
        HandlesController? handles = level.GetHandlesController();
        if (handles != null)
        {
            handles.ShowHandle();
        }
    }
}
