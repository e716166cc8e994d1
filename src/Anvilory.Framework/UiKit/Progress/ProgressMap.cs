namespace Anvilory.Framework.UiKit.Progress;

/// <summary>
/// An animated strip of level markers: the background pops in, then markers for a window of <see cref="VisibleItemsCount"/>
/// levels from the first level appear one after another. Plays by itself before its first frame when autoplay is on and a
/// data source exists. Scaled time; main thread only.
/// </summary>
public class ProgressMap : Behaviour
{
    private const float BackgroundStartScale = 2f;
    private const float GrowSeconds = 0.156f;
    private const float ShrinkScale = 0.9f;
    private const float ShrinkSeconds = 0.052f;
    private const float SettleSeconds = 0.13f;

    [SerializeField]
    private GameObject? background;

    [SerializeField]
    private Transform? container;

    public int VisibleItemsCount = 10;

    /// <summary>Seconds between the appearance of consecutive markers.</summary>
    public float ItemAppearDelay = 0.025f;

    public ProgressMapDataDelegate? ProgressData;

    public bool IsAutoplayOn = true;

    [NonSerialized]
    private IProgressMapDelegate? dataDelegate;

    /// <summary>The asset when one is set, else the source given by code.</summary>
    public IProgressMapDelegate? Delegate
    {
        get => ProgressData != null ? ProgressData : dataDelegate;
        set => dataDelegate = value;
    }

    public GameObject? Background
    {
        get => background;
        set => background = value;
    }

    public Transform? Container
    {
        get => container;
        set => container = value;
    }

    public void Init(IProgressMapDelegate? source) => dataDelegate = source;

    public void Play() => PlayAppearAnimation().AppendCallback(OnAnimationComplete);

    /// <summary>The background's appear sequence, bound to the map's transform; not yet started.</summary>
    public Sequence PlayAppearAnimation()
    {
        Sequence sequence = Tweening.Sequence().SetTarget(Transform);
        if (background == null)
        {
            return sequence;
        }

        Transform target = background.Transform;
        target.LocalScale = new Vector3(BackgroundStartScale, BackgroundStartScale, 1f);
        sequence.Append(target.DOScale(Vector3.One, GrowSeconds));
        Image? image = background.GetComponent<Image>();
        if (image != null)
        {
            Color remembered = image.Color;
            image.Color = remembered with { A = 0f };
            sequence.Join(Tweening.To(() => image.Color, c => image.Color = c, remembered, GrowSeconds));
        }

        return sequence
            .Append(target.DOScale(new Vector3(ShrinkScale), ShrinkSeconds))
            .Append(target.DOScale(Vector3.One, SettleSeconds));
    }

    public void AddItems(int currentLevelIndex, int firstLevelIndex)
    {
        for (int k = 0; k < VisibleItemsCount; k++)
        {
            AddItemByLevelIndex(firstLevelIndex + k, currentLevelIndex, ItemAppearDelay * k);
        }
    }

    /// <summary>Adds the marker of one level, if the level and its marker kind exist; returns it (or null).</summary>
    public ProgressMapItem? AddItemByLevelIndex(int levelIndex, int currentLevelIndex, float animationDelay)
    {
        IProgressMapDelegate? source = Delegate;
        if (source == null || levelIndex < 0 || levelIndex >= source.Levels.Count)
        {
            return null;
        }

        int stateIndex = source.Levels[levelIndex];
        if (stateIndex < 0 || stateIndex >= source.LevelStates.Count || source.LevelStates[stateIndex] is not ProgressMapData data)
        {
            return null;
        }

        GameObject? template = levelIndex == currentLevelIndex ? data.CurrentState
            : levelIndex > currentLevelIndex ? data.IncompleteState
            : data.CompleteState;
        if (template == null)
        {
            return null;
        }

        GameObject marker = EngineObject.Instantiate(template, container);
        ProgressMapItem? item = marker.GetComponentInChildren<ProgressMapItem>(true);
        if (item != null)
        {
            item.Initialize(data.StateIcon, animationDelay);
        }

        return item;
    }

    protected virtual void OnAnimationComplete()
    {
        IProgressMapDelegate? source = Delegate;
        if (source != null)
        {
            AddItems(source.CurrentLevelIndex, source.FirstLevelIndex);
        }
    }

    protected override void Start()
    {
        if (IsAutoplayOn && Delegate != null)
        {
            Play();
        }
    }

    protected override void OnDestroy() => Tweening.Kill(Transform);
}
