namespace Anvilory.Game.Core.Animations;

/// <summary>The chest of the reward screen, drawn by its skeleton: idles, shakes before opening, opens with an effect. Main thread.</summary>
public sealed class Chest : Behaviour
{
    public const int Track = 0;

    public static readonly IReadOnlyDictionary<ChestAnimationType, string> Animations = new Dictionary<ChestAnimationType, string>
    {
        [ChestAnimationType.Idle] = "idle",
        [ChestAnimationType.IdleOpen] = "idle_open",
        [ChestAnimationType.Open] = "open",
    };

    [SerializeField] private SkeletonGraphic? skeletonGraphic;
    [SerializeField] private GameObject? openVfxPrefab;
    [SerializeField] private Transform? openVfxRoot;

    private GameObject? openVfx;

    public SkeletonGraphic? SkeletonGraphic => skeletonGraphic;

    /// <summary>The live effect copy of the last opening, or null.</summary>
    public GameObject? OpenVfx => openVfx;

    /// <summary>Sets the parts of a chest built in code.</summary>
    public void Configure(SkeletonGraphic skeleton, GameObject? vfxPrefab, Transform? vfxRoot)
    {
        skeletonGraphic = skeleton;
        openVfxPrefab = vfxPrefab;
        openVfxRoot = vfxRoot;
    }

    /// <summary>Plays the opening once, then idles open.</summary>
    public void Open()
    {
        PlayOpenVfx();
        SkeletonAnimationState? state = skeletonGraphic != null ? skeletonGraphic.AnimationState : null;
        if (state == null)
        {
            return;
        }

        state.SetAnimation(Track, Animations[ChestAnimationType.Open], false);
        state.AddAnimation(Track, Animations[ChestAnimationType.IdleOpen], true);
    }

    /// <summary>Replaces the effect copy of an earlier opening rather than stacking a second.</summary>
    public void PlayOpenVfx()
    {
        if (openVfx != null)
        {
            Destroy(openVfx);
            openVfx = null;
        }

        if (openVfxPrefab != null)
        {
            openVfx = Instantiate(openVfxPrefab, openVfxRoot != null ? openVfxRoot : Transform);
            openVfx.SetActive(true);
        }
    }
}
