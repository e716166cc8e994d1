using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Toasts;

namespace Anvilory.Game.Core.Animations;

/// <summary>
/// The customer's head on the grinding screen: pleased while excess comes off, upset when the wheel bites into the
/// outline (one reaction per pause), and an immediate reaction with a toast whenever the star count changes. Main thread.
/// </summary>
public sealed class DeformEmotionalHeadsController : Behaviour
{
    // Within this distance a share counts as one of the listed milestones.
    private const float MilestoneTolerance = 0.01f;

    [SerializeField]
    private EmotionalHeads? emotionalHeads;

    [SerializeField]
    private RectTransform[] toastRoots = [];

    private ILevelService? levelService;
    private ITimeService? timeService;
    private GameScreenEmotionalHeadsInfo? gameScreenEmotionalHeadsInfo;
    private ToastPoolCache<EmotionalHeadAnimationType>? toastPoolCache;
    private RandomToastRoots? randomToastRoots;
    private EmotionType grinderEmotionType;
    private EmotionalHeadAnimationType animationType;
    private EmotionalHeadAnimationType newAnimationType;
    private float timerPause;
    private int starsCounter;

    public enum EmotionType
    {
        None = 0,
        Positive = 1,
        Negative = 2,
    }

    /// <summary>The skin picked for the current customer; the result screen's head shows the same one.</summary>
    public static EmotionalHeadSkinType LatestHeadSkinType { get; set; }

    public EmotionalHeads? EmotionalHeads => emotionalHeads;

    public EmotionalHeadAnimationType AnimationType => animationType;

    public EmotionType GrinderEmotionType => grinderEmotionType;

    public void Configure(EmotionalHeads heads, RectTransform[] roots)
    {
        emotionalHeads = heads;
        toastRoots = roots ?? [];
    }

    /// <summary>Plays a reaction with its voice and toast and starts the pause before the next grinder reaction.</summary>
    public void SetAnimation(EmotionalHeadAnimationType type)
    {
        animationType = type;
        grinderEmotionType = EmotionType.None;
        float duration = 0f;
        if (emotionalHeads != null)
        {
            emotionalHeads.SetAnimation(type, true, false);
            duration = emotionalHeads.GetDurationByAnimation(type);
        }

        timerPause = duration + Info.TimePauseCommon;
        if (toastPoolCache != null && randomToastRoots != null && toastRoots.Length > 0 && toastPoolCache.TryGetPool(type, out ToastPool? pool))
        {
            randomToastRoots.Show(pool);
        }
    }

    /// <summary>The pleased reaction to taking off excess.</summary>
    public EmotionalHeadAnimationType GetPositive()
    {
        ShapeStrength? strength = Strength;
        return strength == null ? EmotionalHeadAnimationType.Smile : PositiveFor(strength.InsideProgress, strength.OutsideProgress, Info);
    }

    /// <summary>The upset reaction to cutting into the outline, worse the more of the blade is gone.</summary>
    public EmotionalHeadAnimationType GetNegative() => NegativeFor(Strength != null ? Strength.InsideProgress : 0f, Info);

    /// <summary>A reaction to a change of the star count, either way; false while the count stays.</summary>
    public bool TryPlayStarsAnimation(out EmotionalHeadAnimationType type)
    {
        type = EmotionalHeadAnimationType.Idle;
        int stars = StarsCount;
        if (stars == starsCounter)
        {
            return false;
        }

        starsCounter = stars;
        type = StarsReactionFor(Strength != null ? Strength.InsideProgress : 0f, Info);
        return true;
    }

    /// <summary>
    /// Smile once some of the outline is cut (at the joy-cut share); before that Joy at a milestone of the excess left,
    /// Smile between milestones. Shares are of the blank.
    /// </summary>
    public static EmotionalHeadAnimationType PositiveFor(float inside, float outside, GameScreenEmotionalHeadsInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (inside >= info.JoyCutPercentageWorkpiece)
        {
            return EmotionalHeadAnimationType.Smile;
        }

        return IsNearAny(outside, info.JoyPercentagesRemainingWorkpiece) ? EmotionalHeadAnimationType.Joy : EmotionalHeadAnimationType.Smile;
    }

    /// <summary>Chagrin at a chagrin milestone of the outline cut, else Anger at an anger milestone, else Fail.</summary>
    public static EmotionalHeadAnimationType NegativeFor(float inside, GameScreenEmotionalHeadsInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (IsNearAny(inside, info.ChagrinCutPercentageWorkpiece))
        {
            return EmotionalHeadAnimationType.Chagrin;
        }

        return IsNearAny(inside, info.AngryCutPercentageWorkpiece) ? EmotionalHeadAnimationType.Anger : EmotionalHeadAnimationType.Fail;
    }

    /// <summary>The reaction to a new star count, by the band of the outline cut: Smile, Fail, Chagrin, Anger, else Joy.</summary>
    public static EmotionalHeadAnimationType StarsReactionFor(float inside, GameScreenEmotionalHeadsInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        float failMin = info.FailMinMinMaxCutPercentageWorkpiece.X;
        float chagrinMin = info.ChagrinMinMaxCutPercentageWorkpiece.X;
        float angryMin = info.AngryMinMaxCutPercentageWorkpiece.X;
        if (info.JoyCutPercentageWorkpiece <= inside && inside < failMin)
        {
            return EmotionalHeadAnimationType.Smile;
        }

        if (failMin <= inside && inside < chagrinMin)
        {
            return EmotionalHeadAnimationType.Fail;
        }

        if (chagrinMin <= inside && inside < angryMin)
        {
            return EmotionalHeadAnimationType.Chagrin;
        }

        return inside >= angryMin ? EmotionalHeadAnimationType.Anger : EmotionalHeadAnimationType.Joy;
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        levelService = hub.LevelService;
        timeService = hub.TimeService;
        gameScreenEmotionalHeadsInfo = DataHub.Instance.Animations.GameScreenEmotionalHeadsInfo;
        toastPoolCache = new ToastPoolCache<EmotionalHeadAnimationType>(ToastPoolFactory.CreateGame);
        randomToastRoots = new RandomToastRoots(toastRoots.Where(r => r != null).Select(r => (Transform)r));
        LatestHeadSkinType = EmotionalHeads.GetRandomSkin(hub.Client.ClientInfo.IsMan);
        if (emotionalHeads != null)
        {
            emotionalHeads.SetSkin(LatestHeadSkinType);
            emotionalHeads.SetAnimation(EmotionalHeadAnimationType.Idle, false, false);
        }

        animationType = EmotionalHeadAnimationType.Idle;
        starsCounter = StarsCount;
    }

    protected override void OnEnable() => GrinderMotion.OnSuccessfulDeform += HandleSuccessfulDeform;

    protected override void OnDisable() => GrinderMotion.OnSuccessfulDeform -= HandleSuccessfulDeform;

    protected override void Update()
    {
        if (TryPlayStarsAnimation(out EmotionalHeadAnimationType stars))
        {
            SetAnimation(stars);
        }

        timerPause -= timeService!.DeltaTime();
        if (timerPause > 0f)
        {
            return;
        }

        newAnimationType = grinderEmotionType switch
        {
            EmotionType.Negative => GetNegative(),
            EmotionType.Positive => GetPositive(),
            _ => EmotionalHeadAnimationType.Idle,
        };
        if (animationType != EmotionalHeadAnimationType.None && newAnimationType != EmotionalHeadAnimationType.Idle && newAnimationType != animationType)
        {
            SetAnimation(newAnimationType);
        }
    }

    protected override void OnDestroy()
    {
        if (toastPoolCache != null)
        {
            toastPoolCache.DisposePools();
        }
    }

    private GameScreenEmotionalHeadsInfo Info => gameScreenEmotionalHeadsInfo ?? DataHub.Instance.Animations.GameScreenEmotionalHeadsInfo;

    private LevelController? Level => levelService != null ? levelService.ActiveLevel : null;

    private ShapeStrength? Strength
    {
        get
        {
            LevelController? level = Level;
            return level != null && level.Shape != null ? level.Shape.Strength : null;
        }
    }

    private int StarsCount
    {
        get
        {
            LevelController? level = Level;
            return level != null && level.Shape != null ? level.GetStarsCount() : 0;
        }
    }

    private static bool IsNearAny(float value, IReadOnlyList<float> milestones)
    {
        // Indexed: a foreach over the interface would allocate an enumerator on every check.
        for (int i = 0; i < milestones.Count; i++)
        {
            if (MathF.Abs(value - milestones[i]) < MilestoneTolerance)
            {
                return true;
            }
        }

        return false;
    }

    private void HandleSuccessfulDeform(GrinderMotion grinder, int bottomVertexY, int topVertexY)
    {
        LevelController? level = Level;
        if (level == null || level.Shape == null)
        {
            return;
        }

        MeshDeformerBehaviour? deformer = level.MeshDeformer;
        grinderEmotionType = deformer != null && level.Shape.Intersects(deformer) ? EmotionType.Negative : EmotionType.Positive;
    }

    /// <summary>Forgets the last skin drawn; the engine reset calls it.</summary>
    internal static void ResetStatics() => LatestHeadSkinType = default;
}
