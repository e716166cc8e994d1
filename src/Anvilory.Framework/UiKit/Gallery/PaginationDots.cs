namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>
/// Page indicator of a horizontal scroller: one dot per page laid out by its own layout group and a highlight that
/// shrinks, jumps to the current page's dot and grows back. Scaled time, bound to the component. Main thread only.
/// </summary>
public class PaginationDots : Behaviour
{
    public GameObject? dotPrefab;
    public Transform? activeDot;
    public float dotMoveTime = 0.5f;

    protected List<GameObject> dotsPool = [];
    protected Sequence? sequence;

    /// <summary>The dot objects made so far, shown or not.</summary>
    public IReadOnlyList<GameObject> DotsPool => dotsPool;

    public void Initialize(int count, int activeIndex)
    {
        while (dotsPool.Count < count && dotPrefab != null)
        {
            dotsPool.Add(EngineObject.Instantiate(dotPrefab, Transform));
        }

        for (int i = 0; i < dotsPool.Count; i++)
        {
            dotsPool[i].SetActive(i < count);
        }

        if (activeDot != null)
        {
            activeDot.SetAsLastSibling();
        }

        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        if (activeDot != null && activeIndex >= 0 && activeIndex < Math.Min(count, dotsPool.Count))
        {
            activeDot.Position = dotsPool[activeIndex].Transform.Position;
        }
    }

    /// <summary>Moves the highlight to a dot; an index outside the pooled dots changes nothing.</summary>
    public void ChangeActiveIndex(int activeIndex)
    {
        if (activeIndex < 0 || activeIndex >= dotsPool.Count || activeDot == null)
        {
            return;
        }

        sequence?.Kill();
        Transform highlight = activeDot;
        Transform target = dotsPool[activeIndex].Transform;
        float half = dotMoveTime * 0.5f;
        sequence = Tweening.Sequence().SetTarget(this)
            .Append(highlight.DOScale(0f, half))
            .AppendCallback(() => highlight.Position = target.Position)
            .Append(highlight.DOScale(1f, half));
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}
