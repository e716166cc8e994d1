using EngineTime = Anvilory.Engine.Loop.Time;

namespace Anvilory.Engine.Skeletal;

/// <summary>
/// Shared part of the skeleton components: holds a <see cref="Skeleton"/> and its <see cref="SkeletonAnimationState"/>, advances
/// them in the Animators phase on scaled time (or unscaled with <see cref="UseUnscaledTime"/>) and rebuilds <see cref="Mesh"/>.
/// Main thread only.
/// </summary>
public abstract class SkeletonComponent : Behaviour
{
    [SerializeField] private string skeletonDataPath = string.Empty;
    [SerializeField] private string initialSkinName = string.Empty;
    [SerializeField] private string startingAnimation = string.Empty;
    [SerializeField] private bool startingLoop = true;
    [SerializeField] private float timeScale = 1f;
    [SerializeField] private bool useUnscaledTime;
    [SerializeField] private Color color = Color.White;

    private SkeletonData? data;
    private bool dataMissing;
    private readonly SkeletonMesh mesh = new();

    /// <summary>Resource path of the skeleton JSON, read at <see cref="Initialize"/> when no data was given.</summary>
    public string SkeletonDataPath
    {
        get => skeletonDataPath;
        set
        {
            skeletonDataPath = value ?? string.Empty;
            dataMissing = false;
        }
    }

    public string InitialSkinName { get => initialSkinName; set => initialSkinName = value ?? string.Empty; }

    /// <summary>Set on track 0 at <see cref="Initialize"/> when not empty.</summary>
    public string StartingAnimation { get => startingAnimation; set => startingAnimation = value ?? string.Empty; }

    public bool StartingLoop { get => startingLoop; set => startingLoop = value; }

    /// <summary>Multiplies the component's time (the animation state has its own scale too).</summary>
    public float TimeScale { get => timeScale; set => timeScale = value; }

    public bool UseUnscaledTime { get => useUnscaledTime; set => useUnscaledTime = value; }

    /// <summary>Tint of the whole drawing.</summary>
    public Color Color { get => color; set => color = value; }

    /// <summary>The data; setting it rebuilds the skeleton and the state.</summary>
    public SkeletonData? SkeletonData
    {
        get => data;
        set
        {
            data = value;
            Skeleton = null;
            AnimationState = null;
            Initialize();
        }
    }

    /// <summary>Null until initialized with data.</summary>
    public Skeleton? Skeleton { get; private set; }

    public SkeletonAnimationState? AnimationState { get; private set; }

    public bool IsValid => Skeleton != null && AnimationState != null;

    /// <summary>The current draw data in object space (after <see cref="Scale"/>).</summary>
    public SkeletonMesh Mesh => mesh;

    /// <summary>Object-space units per skeleton unit.</summary>
    protected abstract float Scale { get; }

    /// <summary>Raised after every pose (per frame and after <see cref="Initialize"/>).</summary>
    public event Action<SkeletonComponent>? UpdateComplete;

    /// <summary>Builds the skeleton (loading <see cref="SkeletonDataPath"/> if needed); does nothing when it is built or there is no data.</summary>
    public void Initialize()
    {
        if (IsValid)
        {
            return;
        }

        if (data == null && skeletonDataPath.Length > 0 && !dataMissing)
        {
            data = Resources.Load<SkeletonData>(skeletonDataPath);
            if (data == null)
            {
                // Warn once; the component stays empty.
                dataMissing = true;
                Log.Warning($"SKELETON: [{skeletonDataPath}] not found", this);
                return;
            }
        }

        if (data == null)
        {
            return;
        }

        Skeleton = new Skeleton(data);
        AnimationState = new SkeletonAnimationState(data);
        if (initialSkinName.Length > 0)
        {
            Skeleton.SetSkin(initialSkinName);
            Skeleton.SetSlotsToSetupPose();
        }

        if (startingAnimation.Length > 0)
        {
            AnimationState.SetAnimation(0, startingAnimation, startingLoop);
        }

        Tick(0f);
    }

    /// <summary>Uses a skin by name and resets the slots to the setup pose.</summary>
    public void SetSkin(string skinName)
    {
        Initialize();
        if (Skeleton == null)
        {
            throw new InvalidOperationException("The skeleton has no data.");
        }

        Skeleton.SetSkin(skinName);
        Skeleton.SetSlotsToSetupPose();
        Tick(0f);
    }

    /// <summary>Advances the state and poses the skeleton now (the frame does this itself).</summary>
    public void Tick(float deltaSeconds)
    {
        if (Skeleton == null || AnimationState == null)
        {
            return;
        }

        AnimationState.Update(deltaSeconds * timeScale);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        mesh.Build(Skeleton, Scale, color);
        UpdateComplete?.Invoke(this);
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable() => SkeletalSystem.Register(this);

    protected override void OnDisable() => SkeletalSystem.Unregister(this);

    internal void FrameTick()
    {
        if (!IsValid)
        {
            Initialize();
        }

        Tick(useUnscaledTime ? EngineTime.UnscaledDeltaTime : EngineTime.DeltaTime);
    }
}
