using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Menu;

/// <summary>
/// The menu: the first tap on its touch area fades out and starts the next level; the collections button opens the
/// collections. The tap is armed once per enable. Main thread.
/// </summary>
public sealed class MainMenuScreen : ScreenBase
{
    [SerializeField]
    private EventTrigger? eventTrigger;

    [SerializeField]
    private Button? collectionsButton;

    [SerializeField]
    private FadeOverlay? fadeOverlay;

    private EventTrigger.Entry? eventTriggerEntry;
    private Action? collectionsHandler;

    public EventTrigger? EventTrigger => eventTrigger;

    public Button? CollectionsButton => collectionsButton;

    /// <summary>True while the tap that starts a level is armed.</summary>
    public bool IsTapArmed => eventTrigger != null && eventTriggerEntry != null && eventTrigger.Triggers.Contains(eventTriggerEntry);

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(EventTrigger trigger, Button collections, FadeOverlay overlay)
    {
        eventTrigger = trigger;
        collectionsButton = collections;
        fadeOverlay = overlay;
    }

    protected override void Awake()
    {
        if (fadeOverlay != null)
        {
            fadeOverlay.SetVisibleImmediately(false);
        }
    }

    protected override void OnEnable()
    {
        if (eventTrigger != null)
        {
            eventTriggerEntry = new EventTrigger.Entry { EventId = EventTriggerType.PointerDown };
            eventTriggerEntry.Callback.AddListener(_ => OnTap());
            eventTrigger.Triggers.Add(eventTriggerEntry);
        }

        collectionsHandler ??= () => GameManagerLink.SetGameState(GameStateType.Collections);
        ScreenLayout.Listen(collectionsButton, collectionsHandler);
    }

    protected override void OnDisable()
    {
        if (eventTrigger != null && eventTriggerEntry != null)
        {
            eventTrigger.Triggers.Remove(eventTriggerEntry);
        }

        ScreenLayout.Unlisten(collectionsButton, collectionsHandler);
    }

    private void OnTap()
    {
        if (eventTrigger != null && eventTriggerEntry != null)
        {
            eventTrigger.Triggers.Remove(eventTriggerEntry);
        }

        if (fadeOverlay == null)
        {
            StartLevel();
            return;
        }

        fadeOverlay.SetVisibleAnimated(true).AppendCallback(StartLevel);
    }

    private static void StartLevel()
    {
        ServicesHub.Instance.RenewLevel();
        GameManagerLink.SetGameState(GameStateType.InGame);
    }
}
