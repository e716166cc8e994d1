namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>
/// Starts several dynamic elements whenever it is enabled, each from its start values after the common delay plus its own,
/// looping its own number of times; disabling stops them where they are. Main thread only.
/// </summary>
public sealed class DynamicElementsSequence : Behaviour
{
    [SerializeField]
    private bool playOnEnable = true;

    [SerializeField]
    private float commonDelay;

    [SerializeField]
    private List<DynamicElementDelay> dynamicElementDelays = [];

    public bool PlayOnEnable
    {
        get => playOnEnable;
        set => playOnEnable = value;
    }

    /// <summary>Seconds added to every element's own delay.</summary>
    public float CommonDelay
    {
        get => commonDelay;
        set => commonDelay = value;
    }

    public List<DynamicElementDelay> DynamicElementDelays => dynamicElementDelays;

    public void RunSequence()
    {
        foreach (DynamicElementDelay entry in dynamicElementDelays)
        {
            if (entry.animationTween == null)
            {
                continue;
            }

            entry.animationTween.ForceSetTargetValue(AnimationTargetValueType.Start);
            entry.animationTween.Animate(AnimationTargetValueType.Target)
                .SetLoops(entry.loops)
                .SetDelay(commonDelay + entry.delay);
        }
    }

    public void StopSequence()
    {
        foreach (DynamicElementDelay entry in dynamicElementDelays)
        {
            if (entry.animationTween != null)
            {
                entry.animationTween.Stop();
            }
        }
    }

    /// <summary>Lists every dynamic element on this object and below, inactive ones too, with no delay and no loops.</summary>
    public void FindAllDynamicElements()
    {
        dynamicElementDelays.Clear();
        foreach (DynamicElement element in GetComponentsInChildren<DynamicElement>(true))
        {
            dynamicElementDelays.Add(new DynamicElementDelay(element, 0f, 0));
        }
    }

    protected override void Awake()
    {
        foreach (DynamicElementDelay entry in dynamicElementDelays)
        {
            if (entry.animationTween != null)
            {
                entry.animationTween.Initialize();
            }
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            RunSequence();
        }
    }

    protected override void OnDisable() => StopSequence();
}
