using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// The star-rating prompt (key "RateUs"), shown at most once per installation. Four stars or more open the store page;
/// fewer only record the answer. Main thread only.
/// </summary>
public class RateUsPopup : UiPopup
{
    /// <summary>The lowest rating that opens the store page.</summary>
    public const int StartCountToSendRating = 4;

    [SerializeField]
    protected Button? closePopupButton;

    [SerializeField]
    protected Button? nextStateButton;

    [SerializeField]
    protected StateButton rateStateButton = new();

    [SerializeField]
    protected List<StarButton> starButtons = [];

    protected int currentRateStars;

    // The star handlers this popup attached, removed again on disable; listeners set in the template stay.
    private readonly List<(Button Button, Action Handler)> starHandlers = [];
    private Action? closeHandler;
    private Action? rateHandler;

    public IReadOnlyList<StarButton> StarButtons => starButtons;

    public StateButton RateStateButton => rateStateButton;

    public Button? ClosePopupButton => closePopupButton;

    public Button? NextStateButton => nextStateButton;

    /// <summary>The chosen rating, 0 before any choice.</summary>
    public int CurrentRateStars => currentRateStars;

    /// <summary>
    /// Shows the prompt over any popup when it was never shown, marking it shown first; false when it was shown before or
    /// there is no UI root to show it on (then it stays unshown for a later try).
    /// </summary>
    public static bool Show()
    {
        RateUsSettings settings = RateUsSettings.Instance;
        if (settings.WasGameRateShown)
        {
            return false;
        }

        UiPopupManager? popups = UiManager.Instance?.PopupManager;
        if (popups == null)
        {
            return false;
        }

        settings.WasGameRateShown = true;
        popups.Show<RateUsPopup>(UiPopupType.RateUs, true);
        return true;
    }

    public void ConfigureContent(Button? close, Button? next, StateButton rate, List<StarButton> stars)
    {
        closePopupButton = close;
        nextStateButton = next;
        rateStateButton = rate;
        starButtons = stars;
    }

    public virtual void ClosePopup()
    {
        UiPopupManager? popups = UiManager.Instance?.PopupManager;
        if (popups != null)
        {
            popups.HideCurrent();
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        for (int i = 0; i < starButtons.Count; i++)
        {
            Button? button = starButtons[i].button;
            if (button != null)
            {
                int index = i;
                Action handler = () => StarButton_OnClick(index);
                button.OnClick.AddListener(handler);
                starHandlers.Add((button, handler));
            }
        }

        closeHandler ??= ClosePopupButton_OnClick;
        rateHandler ??= RateButton_OnClick;
        Attach(closePopupButton, closeHandler);
        Attach(rateStateButton.activeButton, rateHandler);
        Attach(nextStateButton, closeHandler);
    }

    protected override void HandleDisabled()
    {
        foreach ((Button button, Action handler) in starHandlers)
        {
            button.OnClick.RemoveListener(handler);
        }

        starHandlers.Clear();
        Detach(closePopupButton, closeHandler);
        Detach(rateStateButton.activeButton, rateHandler);
        Detach(nextStateButton, closeHandler);

        base.HandleDisabled();
    }

    protected override void Start()
    {
        currentRateStars = 0;
        SetCountStars(-1);
        rateStateButton.SetActive(false);
    }

    /// <summary>Fills the stars up to <paramref name="index"/> (none for -1).</summary>
    protected void SetCountStars(int index)
    {
        for (int i = starButtons.Count - 1; i >= 0; i--)
        {
            Image? fill = starButtons[i].fillStar;
            if (fill != null)
            {
                fill.GameObject.SetActive(i <= index);
            }
        }
    }

    protected void StarButton_OnClick(int index)
    {
        if (currentRateStars == 0)
        {
            foreach (StarButton star in starButtons)
            {
                if (star.bounceAnimator != null)
                {
                    star.bounceAnimator.Enabled = false;
                }
            }
        }

        SetCountStars(index);
        currentRateStars = index + 1;
        if (index != -1)
        {
            rateStateButton.SetActive(true);
        }
    }

    protected void RateButton_OnClick()
    {
        if (currentRateStars < StartCountToSendRating)
        {
            RateUsService.Instance?.SetRated();
        }
        else
        {
            RateUsService.Instance?.RateApp();
        }

        ClosePopup();
    }

    protected void ClosePopupButton_OnClick() => ClosePopup();

    private static void Attach(Button? button, Action handler)
    {
        if (button != null)
        {
            button.OnClick.AddListener(handler);
        }
    }

    private static void Detach(Button? button, Action? handler)
    {
        if (button != null && handler != null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }
}
