using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// Flies the sword along each swipe of the cut stage: to the swipe's start, through the row, and back, with slow
/// motion after each strike and a queue for swipes made while busy; then the stage's finish. Every tween targets this
/// component. Main thread.
/// </summary>
public sealed partial class SwordMovement : Behaviour
{
    public static readonly Vector3 StartSwordPosition = Vector3.Zero;

    /// <summary>Shortest swipe accepted, in viewport units.</summary>
    public const float MinSwipeLength = 0.05f;

    /// <summary>Global time scale of the slow motion after a strike, unless the UA tools set one.</summary>
    public const float SlowTimeScale = 0.3f;

    /// <summary>The slowest slow motion a UA value gives: its 0.1 s hold then lasts 2 s.</summary>
    public const float MinSlowTimeScale = 0.05f;

    /// <summary>Seconds of each slow-motion ramp and of the hold between them.</summary>
    public const float SlowRampSeconds = 0.1f;

    private ICutService? cutService;
    private ILevelService? levelService;
    private IUaService? uaService;
    private SwordCut? swordCut;
    private SwordMotionData? swordMotionData;
    private CollectionSwordData? selectedSwordData;
    private GameFinisher? gameFinisher;
    private bool isInputBlocked;
    private bool shouldRememberMovingInfos;
    private bool isFinishing;
    private GameObject? trailCopy;
    private List<MovingInfo>? savedMovingInfos;
    private Sequence? moveSequence;
    private int startDamage;

    public int StartDamage => startDamage;

    public bool IsBusy => shouldRememberMovingInfos;

    public bool IsFinishing => isFinishing;

    public int QueuedCount => savedMovingInfos?.Count ?? 0;

    public GameObject? TrailCopy => trailCopy;

    /// <summary>Takes the blade's cut, creates the hidden trail and works out the damage each strike carries.</summary>
    public void Initialize(SwordCut cut)
    {
        ArgumentNullException.ThrowIfNull(cut);
        swordCut = cut;
        swordCut.CutNumber = 0;
        LevelController? level = levelService?.ActiveLevel;
        GameObject? trailTemplate = Resources.Load<GameObject>(Paths.Vfx.SwordTrail);
        if (trailTemplate != null && level != null && level.SwordRoot != null)
        {
            trailCopy = Instantiate(trailTemplate, level.SwordRoot.Transform);
            if (level.Shape != null)
            {
                trailCopy.Transform.Position = level.Shape.GetMiddleTopBorderPosition();
            }

            trailCopy.SetActive(false);
        }

        selectedSwordData = level != null ? level.SelectedSwordData : null;
        startDamage = ComputeStartDamage(level, selectedSwordData);
    }

    /// <summary>(sharpening + grinding progress) / 2 × the sword's damage × its material's power, truncated.</summary>
    public static int ComputeStartDamage(float sharpenProgress, float strengthProgress, int damage, float powerCoefficient) =>
        (int)((sharpenProgress + strengthProgress) * 0.5f * damage * powerCoefficient);

    /// <summary>The entry spin through the rotation stages; the first queued cut flies when it ends.</summary>
    public void SpinToCutStart()
    {
        Time.TimeScale = 1f;
        Tweening.Kill(this);
        shouldRememberMovingInfos = true;
        Sequence sequence = Tweening.Sequence().SetTarget(this);
        IReadOnlyList<SwordRotationStage> stages = Motion.RotationStages;
        float stageSeconds = stages.Count > 0 ? Motion.SpinToCutDuration / stages.Count : 0f;
        foreach (SwordRotationStage stage in stages)
        {
            sequence.Append(Transform.DORotate(stage.rotation, stageSeconds).SetEase((Ease)stage.ease));
        }

        sequence.AppendCallback(() =>
        {
            // Swipes made during the spin were counted; fly the first now rather than waiting for another swipe.
            if (savedMovingInfos is { Count: > 0 })
            {
                MainMoving(TakeQueued());
                return;
            }

            shouldRememberMovingInfos = false;
            FinishGameIfNeeded();
        });
    }

    /// <summary>Sends the sword back to its start, then the next queued cut or the finish check; nothing while finishing.</summary>
    public void GoToCutStartWithFinishCheck()
    {
        if (isFinishing)
        {
            return;
        }

        GoToCutStart().AppendCallback(SetNextStepOrFinish);
    }

    /// <summary>Ignores further swipes and drops the queue; the stage may then finish whatever cuts remain.</summary>
    public void BlockInput()
    {
        isInputBlocked = true;
        savedMovingInfos = null;
    }

    /// <summary>Handles one released swipe; public for the screen's line and for tests.</summary>
    public void OnLineDrawn(Vector3 startViewport, Vector3 endViewport)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager == null || manager.GameState != GameStateType.Cut || cutService == null || cutService.CutsRemaining == 0
            || (uaService != null && uaService.Gui.IsUaPanelActive()))
        {
            return;
        }

        if (Vector3.Distance(startViewport, endViewport) < MinSwipeLength || isInputBlocked)
        {
            return;
        }

        Camera? camera = manager.GameCamera;
        SliceableRoot? root = cutService.SliceableRoot;
        if (camera == null || root == null || root.MoveRoot == null)
        {
            return;
        }

        MovingInfo info = BuildMovingInfo(camera, root.MoveRoot.Position.Z, startViewport, endViewport, HalfBladeHeight(), Motion.CutDeltaAngle);
        cutService.CutsRemaining--;
        if (!shouldRememberMovingInfos)
        {
            shouldRememberMovingInfos = true;
            MainMoving(info);
        }
        else
        {
            (savedMovingInfos ??= []).Add(info);
        }
    }

    /// <summary>The cut of a swipe: both ends at the row's depth, half a blade nearer the camera, swinging by twice the delta angle.</summary>
    public static MovingInfo BuildMovingInfo(Camera camera, float rowZ, Vector3 startViewport, Vector3 endViewport, float halfHeight, float cutDeltaAngle)
    {
        ArgumentNullException.ThrowIfNull(camera);
        float depth = rowZ - camera.Transform.Position.Z;
        Vector3 startWorld = camera.ViewportToWorldPoint(new Vector3(startViewport.X, startViewport.Y, depth));
        Vector3 endWorld = camera.ViewportToWorldPoint(new Vector3(endViewport.X, endViewport.Y, depth));
        Vector3 start = startWorld + new Vector3(0f, 0f, -halfHeight);
        Vector3 end = endWorld + new Vector3(0f, 0f, -halfHeight);
        Vector3 d = end - start;
        Vector3 dir = d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        Vector3 forward = Vector3.Cross(dir, Vector3.UnitZ);
        Quaternion rotation = forward.LengthSquared() > 1e-10f ? Quat.LookRotation(forward, Vector3.UnitZ) : Quaternion.Identity;
        return new MovingInfo(
            start,
            rotation * Quat.AngleAxis(cutDeltaAngle, Vector3.UnitZ),
            end,
            rotation * Quat.AngleAxis(-cutDeltaAngle, Vector3.UnitZ));
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        cutService = hub.CutService;
        levelService = hub.LevelService;
        uaService = hub.UaService;
        swordMotionData = DataHub.Instance.SwordMotion;
        gameFinisher = new GameFinisher(hub.LevelService, hub.CutService, hub.CurrencyService);
    }

    protected override void OnEnable() => ScreenLineRenderer.OnLineDrawn += OnLineDrawn;

    protected override void OnDisable() => ScreenLineRenderer.OnLineDrawn -= OnLineDrawn;

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (trailCopy != null)
        {
            Destroy(trailCopy);
        }

        Time.TimeScale = 1f;
    }

    private SwordMotionData Motion => swordMotionData ?? throw new InvalidOperationException("The sword motion data is missing.");

    private static int ComputeStartDamage(LevelController? level, CollectionSwordData? sword)
    {
        if (level == null || sword == null)
        {
            return 0;
        }

        float sharpen = level.SharpenProgress != null ? level.SharpenProgress.GetProgress() : 0f;
        float strength = level.Shape != null && level.Shape.Strength != null ? level.Shape.Strength.Progress : 0f;
        SwordMaterialAssetData material = sword.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial);
        return ComputeStartDamage(sharpen, strength, sword.Damage, material.PowerCoefficient);
    }

    private float HalfBladeHeight() => HalfBladeHeight(levelService?.ActiveLevel);

    /// <summary>Half the blade's height, by which a cut passes nearer the camera; 0 without a level.</summary>
    internal static float HalfBladeHeight(LevelController? level) =>
        level != null && level.MeshGenerator != null ? level.MeshGenerator.MeshBoundingRect.Height / 2f : 0f;

    private static float GetMoveTimeScale() =>
        FrameworkServices.AbTestService.GetAbTestData() is AbTestData data ? data.swordFlightTimeScale : 1f;

    private MovingInfo TakeQueued()
    {
        MovingInfo next = savedMovingInfos![0];
        savedMovingInfos.RemoveAt(0);
        if (savedMovingInfos.Count == 0)
        {
            savedMovingInfos = null;
        }

        return next;
    }

    private void MainMoving(MovingInfo info)
    {
        if (cutService != null && cutService.SliceableRoot != null && cutService.SliceableRoot.HasUncutObjects)
        {
            cutService.WinCutsRemaining--;
        }

        Tweening.Kill(this);
        SwordMotionData motion = Motion;
        Vector3 lastStage = LastStageAngles(motion);
        Sequence sequence = Tweening.Sequence().SetTarget(this);
        sequence.Append(Transform.DOMove(info.StartPoint, motion.CutToStartDuration).SetEase(motion.CutToStartEase))
            .Join(Transform.DORotate(Quat.ToEuler(info.StartRotation), motion.CutToStartDuration).SetEase(motion.CutToStartEase))
            .AppendCallback(BeginStrike)
            .Append(Transform.DOMove(info.EndPoint, motion.CutDuration).SetEase(motion.CutEase))
            .Join(Transform.DORotate(Quat.ToEuler(info.EndRotation), motion.CutDuration).SetEase(motion.CutEase))
            .AppendCallback(() =>
            {
                if (swordCut != null)
                {
                    swordCut.CutNumber++;
                }
            });
        if (savedMovingInfos == null || savedMovingInfos.Count == 0)
        {
            sequence.Append(Transform.DOMove(StartSwordPosition, motion.CutToEndDuration).SetEase(motion.CutToEndEase))
                .Join(Transform.DORotate(lastStage, motion.CutToEndDuration).SetEase(motion.CutToEndEase));
        }

        sequence.AppendCallback(SetNextStepOrFinish);
        sequence.SetTimeScale(GetMoveTimeScale());
        moveSequence = sequence;

        // The ramp runs in scaled time: at a time scale of 0 it would never come back, so a UA value is kept above it.
        float slow = uaService != null && uaService.Misc.TryGetUaCutTimeScale(out float ua) ? MathF.Max(ua, MinSlowTimeScale) : SlowTimeScale;
        Tweening.Sequence().SetTarget(this)
            .AppendInterval(motion.CutToStartDuration + SlowRampSeconds)
            .Append(Tweening.ToTimeScale(slow, SlowRampSeconds))
            .AppendInterval(SlowRampSeconds)
            .Append(Tweening.ToTimeScale(1f, SlowRampSeconds));
    }

    private void BeginStrike()
    {
        if (swordCut != null)
        {
            swordCut.BeginNewSlice();
            swordCut.Damage = startDamage;
            if (swordCut.SwordCollider != null)
            {
                swordCut.SwordCollider.Enabled = true;
            }
        }

        if (trailCopy != null)
        {
            trailCopy.SetActive(true);
        }

        PlaySound(SoundsKeys.SwordWhoosh);
    }

    private void SetNextStepOrFinish()
    {
        if (swordCut != null && swordCut.SwordCollider != null)
        {
            swordCut.SwordCollider.Enabled = false;
        }

        if (savedMovingInfos is { Count: > 0 })
        {
            MainMoving(TakeQueued());
            return;
        }

        if (trailCopy != null)
        {
            trailCopy.SetActive(false);
        }

        shouldRememberMovingInfos = false;
        FinishGameIfNeeded();
    }

    private Sequence GoToCutStart()
    {
        Time.TimeScale = 1f;
        Tweening.Kill(this);
        if (trailCopy != null)
        {
            trailCopy.SetActive(false);
        }

        SwordMotionData motion = Motion;
        return Tweening.Sequence().SetTarget(this)
            .Append(Transform.DOMove(StartSwordPosition, motion.GoToCutDuration).SetEase(motion.GoToCutEase))
            .Join(Transform.DORotate(LastStageAngles(motion), motion.GoToCutDuration).SetEase(motion.GoToCutEase));
    }

    private static Vector3 LastStageAngles(SwordMotionData motion) =>
        motion.RotationStages.Count > 0 ? motion.RotationStages[^1].rotation : Vector3.Zero;

    private static void PlaySound(string key)
    {
        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        if (sounds != null)
        {
            sounds.Play(key);
        }
    }
}
