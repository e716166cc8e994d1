/*
 * Runs the screen after a won level, from storing the result to leaving for the next state. Start
 * stores the stars through a LevelOutcome and then schedules the flight into the counter; Next
 * makes a second LevelOutcome from the same hub, completes it and reads the next state from it.
 * Next also passes the detached sword and the star count to the client before the state changes.
 * Next and Retry share isLeaving, so whichever is pressed first shuts out the other.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Polishers;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens.Fail;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Shop;
using Anvilory.Game.Shell.Sounds;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Screens.Result;

/// <summary>
/// The won level's screen: stores the level's outcome (stars toward the big chest, money, the chest that follows) and
/// flies the stars into the counter; Next counts the level, hands the sword over and goes to that chest, Retry
/// restarts. Next acts once. Main thread.
/// </summary>
public sealed class ResultScreen : ScreenBase
{
    public const float FlightDelaySeconds = 0.5f;
    public const string NoHandRootError = "The sword does not have clientHandRoot";

    [SerializeField] private Button? nextLevelButton;
    [SerializeField] private Button? retryButton;
    [SerializeField] private CollectedStarsCounter? collectedStarsCounter;
    [SerializeField] private ShapeProgress? shapeProgress;

    private AudioSourceWrapper? loopSoundWrapper;
    private Action? nextHandler;
    private Action? retryHandler;
    private bool isLeaving;

    public Button? NextLevelButton => nextLevelButton;

    public Button? RetryButton => retryButton;

    public CollectedStarsCounter? CollectedStarsCounter => collectedStarsCounter;

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(Button next, Button retry, CollectedStarsCounter counter, ShapeProgress progress)
    {
        nextLevelButton = next;
        retryButton = retry;
        collectedStarsCounter = counter;
        shapeProgress = progress;
    }

    /// <summary>
    /// With a part missing the caller still gets a tween, an empty sequence. The flight is targeted
    /// at the counter, so the counter's OnDestroy ends it, not this screen's.
    /// </summary>
    public Tween RunStarsFlight(int amount) =>
        collectedStarsCounter != null && shapeProgress != null
            ? collectedStarsCounter.RunFlight(shapeProgress.GetStarRoots, amount)
            : Tweening.Sequence();

    /// <summary>Detaches the finished blade under a new inactive "Sword", its hand point at the origin.</summary>
    public static GameObject GetSword()
    {
        // Without an active level or its sword root the result is this object with nothing under
        // it, still scaled and inactive.
        var sword = new GameObject("Sword");
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        GameObject? root = level != null ? level.SwordRoot : null;
        if (root != null)
        {
            // The movement components go at once, so they cannot move the root again after it is
            // placed below.
            RemoveNow(root.GetComponent<SwordMovement>());
            RemoveNow(root.GetComponent<SwordMovementInMiniGameCut>());
            SharpenerBackgroundVfx? background = root.GetComponentInChildren<SharpenerBackgroundVfx>(true);
            if (background != null)
            {
                Destroy(background);
            }

            Transform t = root.Transform;
            // World placement is kept on the move, which preserves the blade's size; position and
            // rotation are then cleared, as the offset below is right only for an unrotated root.
            t.SetParent(sword.Transform, true);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
            ClientHandRoot? hand = root.GetComponentInChildren<ClientHandRoot>(true);
            if (hand != null)
            {
                // The hand's position in the root's own space, negated. For a root of scale 1 with
                // the hand at (0, 2, 0), the root goes to (0, -2, 0) and the hand lands on the
                // origin.
                t.LocalPosition = -t.InverseTransformPoint(hand.Transform.Position);
            }
            else
            {
                Log.Error(NoHandRootError);
            }
        }

        // Made at the grinder's size: brought down to the customer's; the hand and the table keep its world scale.
        sword.Transform.LocalScale = new Vector3(Client.HandedSwordScale);
        sword.SetActive(false);
        return sword;
    }

    protected override void Awake()
    {
        Play(SoundsKeys.PopupCompleted);
        // Kept so that OnDestroy can stop the loop; null when there is no sounds manager.
        loopSoundWrapper = Play(SoundsKeys.ShiningLoop);
    }

    protected override void Start()
    {
        // Stored before the delay, so leaving before the stars have flown loses none of the
        // outcome.
        int starsCount = LevelStars();
        new LevelOutcome(ServicesHub.Instance).Store(starsCount);
        Tweening.Sequence()
            .SetTarget(this)
            .AppendInterval(FlightDelaySeconds)
            .AppendCallback(() =>
            {
                Play(SoundsKeys.StarsCollect);
                RunStarsFlight(starsCount);
            });
    }

    protected override void OnEnable()
    {
        // Made once and kept, so OnDisable removes the same delegates that were added here.
        nextHandler ??= Next;
        retryHandler ??= Retry;
        ScreenLayout.Listen(nextLevelButton, nextHandler);
        ScreenLayout.Listen(retryButton, retryHandler);
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(nextLevelButton, nextHandler);
        ScreenLayout.Unlisten(retryButton, retryHandler);
    }

    protected override void OnDestroy()
    {
        // Done on destruction rather than in Next or Retry, so the lock is lifted whichever way
        // the screen goes.
        FrameworkServices.AdvertisingManager?.UnlockAd(AdModule.Interstitial, GameOverScreen.RateUsLockReason);
        SoundsManager? sounds = SoundsManager.Instance;
        if (loopSoundWrapper != null && sounds != null)
        {
            sounds.Stop(loopSoundWrapper);
        }

        loopSoundWrapper = null;
        Tweening.Kill(this, complete: true);
    }

    private void Next()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        if (nextLevelButton != null)
        {
            nextLevelButton.Interactable = false;
        }

        ServicesHub hub = ServicesHub.Instance;
        // Read before the sword is detached and the state changes, while the level is still as it
        // was won.
        int starsCount = LevelStars();
        var outcome = new LevelOutcome(hub);
        outcome.Complete();
        hub.Client.Sword = GetSword();
        hub.Client.ClientInfo.StarsCount = starsCount;
        // Last, after the client has its sword and stars, since the state change may start code
        // that reads them.
        GameManagerLink.SetGameState(outcome.NextState);
    }

    private void Retry()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            GameManagerLink.SetGameState(GameStateType.Reset);
        }
    }

    private static int LevelStars()
    {
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        return level != null ? level.GetStarsCount() : 0;
    }

    private static void RemoveNow(Component? component)
    {
        if (component != null)
        {
            DestroyImmediate(component);
        }
    }

    private static AudioSourceWrapper? Play(string key)
    {
        SoundsManager? sounds = SoundsManager.Instance;
        return sounds != null ? sounds.Play(key) : null;
    }
}
