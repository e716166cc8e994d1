using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Toasts;

namespace Anvilory.Game.Core.Animations;

/// <summary>The result screen's customer: one looping expression chosen by how close the blade came to its outline, with its toast. Main thread.</summary>
public sealed class ShapeProgressHeadsController : Behaviour
{
    /// <summary>The lowest grinding progress that earns each expression.</summary>
    public static readonly IReadOnlyDictionary<EmotionalHeadAnimationType, float> StartProgresses = new Dictionary<EmotionalHeadAnimationType, float>
    {
        [EmotionalHeadAnimationType.Joy] = 0.97f,
        [EmotionalHeadAnimationType.Smile] = 0.92f,
        [EmotionalHeadAnimationType.Idle] = 0.87f,
        [EmotionalHeadAnimationType.Fail] = 0.82f,
        [EmotionalHeadAnimationType.Chagrin] = 0.77f,
        [EmotionalHeadAnimationType.Anger] = 0f,
    };

    [SerializeField] private EmotionalHeads? emotionalHeads;
    [SerializeField] private RectTransform? toastsRoot;

    private ToastPool? toastPool;

    /// <summary>Sets the parts of a head built in code.</summary>
    public void Configure(EmotionalHeads heads, RectTransform toasts)
    {
        emotionalHeads = heads;
        toastsRoot = toasts;
    }

    /// <summary>The expression of the highest threshold the progress reaches; Anger at least.</summary>
    public static EmotionalHeadAnimationType Choose(float progress) =>
        StartProgresses.Where(p => p.Value <= progress).MaxBy(p => p.Value).Key;

    protected override void Awake()
    {
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        float progress = level != null && level.Shape != null && level.Shape.Strength != null ? level.Shape.Strength.Progress : 0f;
        EmotionalHeadAnimationType chosen = Choose(progress);
        if (emotionalHeads != null)
        {
            emotionalHeads.SetSkin(DeformEmotionalHeadsController.LatestHeadSkinType);
            emotionalHeads.SetAnimation(chosen, false, true);
        }

        toastPool = ToastPoolFactory.CreateResult(chosen);
        if (toastPool != null && toastsRoot != null)
        {
            toastPool.Show(toastsRoot);
        }
    }

    protected override void OnDestroy() => toastPool?.DisposeShowingToasts();
}
