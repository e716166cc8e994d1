/*
 * Polls the cut service in Update and touches the button and label only when a value differs from
 * the copy kept here. Awake fetches the service, locks the button and fills the label, which gives
 * Update its starting values to compare with. A click on the unlocked button hands control to the
 * sword's movement, and the screen itself does not change the game state.
 */
using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Cut;

/// <summary>
/// The cut stage's screen: the cuts left, and the result button that lights once the row is cleared and then ends
/// the stage whatever cuts remain. Main thread.
/// </summary>
public sealed class CutScreen : ScreenBase
{
    public const string CutsFormat = "Cuts: {0}";

    [SerializeField] private Text? cutsCountLabel;
    [SerializeField] private Button? resultButton;
    [SerializeField] private GameObject? unavailable;
    [SerializeField] private GameObject? available;

    private ICutService? cutService;
    private bool hasUncutObjects;
    private int cutsRemaining;
    /// <summary>
    /// Set by the click and never cleared, so a later change in the row cannot light the button
    /// again.
    /// </summary>
    private bool isFinishing;

    public Text? CutsCountLabel => cutsCountLabel;

    public Button? ResultButton => resultButton;

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(Text label, Button button, GameObject unavailableLook, GameObject availableLook)
    {
        cutsCountLabel = label;
        resultButton = button;
        unavailable = unavailableLook;
        available = availableLook;
    }

    /// <summary>Sends the sword back and finishes the stage; swipes from now on are ignored.</summary>
    public void OnResultClick()
    {
        if (resultButton != null)
        {
            // Only the click is turned off, so a second press cannot start the return again; the
            // available look stays shown.
            resultButton.Interactable = false;
        }

        isFinishing = true;
        SwordCut? swordCut = cutService?.SwordCut;
        SwordMovement? movement = swordCut != null ? swordCut.GetMovement() : null;
        if (movement != null)
        {
            movement.BlockInput();
            movement.GoToCutStartWithFinishCheck();
        }
    }

    protected override void Awake()
    {
        cutService = ServicesHub.Instance.CutService;
        SetAvailable(false);
        // Matches the locked button: if the row is already clear, the first Update sees true turn
        // to false and unlocks it.
        hasUncutObjects = true;
        cutsRemaining = cutService.CutsRemaining;
        RefreshLabel();
    }

    protected override void OnEnable()
    {
        if (resultButton != null)
        {
            resultButton.OnClick.AddListener(OnResultClick);
        }
    }

    protected override void OnDisable()
    {
        if (resultButton != null)
        {
            resultButton.OnClick.RemoveListener(OnResultClick);
        }
    }

    protected override void Update()
    {
        if (cutService == null)
        {
            return;
        }

        SliceableRoot? root = cutService.SliceableRoot;
        // A missing root counts as uncut, which keeps the button locked until there is a row to
        // clear.
        bool uncut = root == null || root.HasUncutObjects;
        if (uncut != hasUncutObjects)
        {
            hasUncutObjects = uncut;
            // Only the change to cleared acts; a change back to uncut updates the flag and leaves
            // a lit button lit.
            if (!uncut && !isFinishing)
            {
                SetAvailable(true);
            }
        }

        if (cutService.CutsRemaining != cutsRemaining)
        {
            cutsRemaining = cutService.CutsRemaining;
            RefreshLabel();
        }
    }

    private void SetAvailable(bool isAvailable)
    {
        if (resultButton != null)
        {
            resultButton.Interactable = isAvailable;
        }

        if (unavailable != null)
        {
            unavailable.SetActive(!isAvailable);
        }

        if (available != null)
        {
            available.SetActive(isAvailable);
        }
    }

    private void RefreshLabel()
    {
        if (cutsCountLabel != null)
        {
            // A negative count shows as zero: -1 gives "Cuts: 0".
            cutsCountLabel.Value = string.Format(CultureInfo.InvariantCulture, CutsFormat, Math.Max(0, cutsRemaining));
        }
    }
}
