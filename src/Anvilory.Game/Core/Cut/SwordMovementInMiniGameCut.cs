/*
 * Turns a released swipe into one tween of the sword in three legs: to the start pose, across the
 * strike, then back to the rest position. OnEnable subscribes OnLineDrawn to the screen's line;
 * that handler filters the swipe, has SwordMovement work out the poses and passes them to Fly,
 * which builds the sequence. BeginStrike runs between the first and second legs. The current
 * sequence is kept in moveSequence, which IsMoving reads and Stop finishes. Swipes are ignored
 * until IsPlay is set.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// The sword's flight per swipe during the mini game: no cut count and no queue; a new swipe abandons the running
/// flight where it is. The collider stays on once the first strike begins. Main thread.
/// </summary>
public sealed class SwordMovementInMiniGameCut : Behaviour
{
    private ICutService? cutService;
    private ILevelService? levelService;
    private SwordMotionData? swordMotionData;
    private SwordMovement? swordMovement;
    private Sequence? moveSequence;

    /// <summary>
    /// May be null: flights still run and the whoosh still plays, but no slice begins and no
    /// collider is switched.
    /// </summary>
    public SwordCut? SwordCut { get; set; }

    public bool IsPlay { get; set; }

    /// <summary>True while a flight runs.</summary>
    public bool IsMoving => moveSequence != null && moveSequence.IsActive;

    /// <summary>Handles one released swipe; public for the screen's line and for tests.</summary>
    public void OnLineDrawn(Vector3 startViewport, Vector3 endViewport)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        if (!IsPlay || manager == null || manager.GameState != GameStateType.MiniGameCut || cutService == null || swordMotionData == null)
        {
            return;
        }

        // Measured between viewport points, before any world conversion, so the limit does not
        // depend on the camera's depth or the blade.
        if (Vector3.Distance(startViewport, endViewport) < SwordMovement.MinSwipeLength)
        {
            return;
        }

        Camera? camera = manager.GameCamera;
        SliceableRoot? root = cutService.SliceableRoot;
        if (camera == null || root == null || root.MoveRoot == null)
        {
            return;
        }

        // The move root's Z sets the depth of the flight. Without a level service, HalfBladeHeight
        // receives null.
        MovingInfo info = SwordMovement.BuildMovingInfo(camera, root.MoveRoot.Position.Z, startViewport, endViewport, SwordMovement.HalfBladeHeight(levelService?.ActiveLevel), swordMotionData.CutDeltaAngle);
        Fly(info, swordMotionData);
    }

    /// <summary>Jumps the running flight to its end, then switches the sword's collider off.</summary>
    public void Stop()
    {
        if (moveSequence != null)
        {
            // Completing comes before killing, because a kill alone would leave the sword wherever
            // it was in mid-flight.
            moveSequence.Complete();
            moveSequence.Kill();
            moveSequence = null;
        }

        // Done after the sequence has ended, so the collider finishes off even if completing the
        // flight runs BeginStrike, which turns it on.
        Collider? collider = SwordCut != null ? SwordCut.SwordCollider : null;
        if (collider != null)
        {
            collider.Enabled = false;
        }
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        cutService = hub.CutService;
        levelService = hub.LevelService;
        swordMotionData = DataHub.Instance.SwordMotion;
        swordMovement = GetComponent<SwordMovement>();
    }

    protected override void OnEnable()
    {
        // The ordinary movement on the same object is off while this component is enabled, so the
        // two do not both drive the sword; OnDisable turns it back on.
        if (swordMovement != null)
        {
            swordMovement.Enabled = false;
        }

        ScreenLineRenderer.OnLineDrawn += OnLineDrawn;
    }

    protected override void OnDisable()
    {
        if (swordMovement != null)
        {
            swordMovement.Enabled = true;
        }

        ScreenLineRenderer.OnLineDrawn -= OnLineDrawn;
    }

    /// <summary>
    /// Reaches the flight because Fly sets this component as the sequence's target.
    /// </summary>
    protected override void OnDestroy() => Tweening.Kill(this);

    private void Fly(MovingInfo info, SwordMotionData motion)
    {
        Tweening.Kill(this);
        // The flight home ends in the last configured rotation stage, or in zero rotation when the
        // list is empty.
        Vector3 lastStage = motion.RotationStages.Count > 0 ? motion.RotationStages[^1].rotation : Vector3.Zero;
        Sequence sequence = Tweening.Sequence().SetTarget(this);
        // Each Join runs alongside the Append before it, so only the three move durations add up:
        // legs of 0.1, 0.2 and 0.3 seconds take 0.6 in total. The callback sits after the first
        // leg, so the approach to the start point is not part of the strike.
        sequence.Append(Transform.DOMove(info.StartPoint, motion.MiniGameCutToStartDuration).SetEase(motion.MiniGameCutToStartEase))
            .Join(Transform.DORotate(Quat.ToEuler(info.StartRotation), motion.MiniGameCutToStartDuration).SetEase(motion.MiniGameCutToStartEase))
            .AppendCallback(BeginStrike)
            .Append(Transform.DOMove(info.EndPoint, motion.MiniGameCutDuration).SetEase(motion.MiniGameCutEase))
            .Join(Transform.DORotate(Quat.ToEuler(info.EndRotation), motion.MiniGameCutDuration).SetEase(motion.MiniGameCutEase))
            .Append(Transform.DOMove(SwordMovement.StartSwordPosition, motion.MiniGameCutToEndDuration).SetEase(motion.MiniGameCutToEndEase))
            .Join(Transform.DORotate(lastStage, motion.MiniGameCutToEndDuration).SetEase(motion.MiniGameCutToEndEase));
        moveSequence = sequence;
    }

    private void BeginStrike()
    {
        if (SwordCut != null)
        {
            // The new slice begins before the collider is enabled, so contacts the collider makes
            // from then on fall within it.
            SwordCut.BeginNewSlice();
            Collider? collider = SwordCut.SwordCollider;
            if (collider != null)
            {
                collider.Enabled = true;
            }
        }

        SoundsManager? sounds = SoundsManager.Instance;
        if (sounds != null)
        {
            sounds.Play(SoundsKeys.SwordWhoosh);
        }
    }
}
