namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>
/// A paged horizontal scroller: pages side by side in a horizontal layout whose left padding is the scroll offset. A
/// drag moves the pages with the pointer; its end turns one page by the sign of the drag against <see cref="dragThreshold"/>,
/// and between drags the offset glides to the current page at <see cref="scrollSpeed"/> canvas units a second (scaled time).
/// Main thread only.
/// </summary>
public class HorizontalScroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float dragThreshold;
    public float scrollSpeed = 4000f;
    public HorizontalLayoutGroup? viewport;
    public GameObject? contentPrefab;
    public PaginationDots? paginationDots;

    protected Canvas? canvas;
    protected List<GameObject> pool = [];
    protected int currentCount;
    protected int currentIndex;
    protected bool isDragging;
    protected float dragStartX;

    /// <summary>The page objects made so far, shown or not.</summary>
    public IReadOnlyList<GameObject> Childs => pool;

    public int CurrentIndex => currentIndex;

    public int CurrentCount => currentCount;

    /// <summary>The scroll offset: the viewport layout's left padding, in canvas units.</summary>
    public int Offset => viewport != null ? viewport.Padding.Left : 0;

    protected Canvas? Canvas => canvas != null ? canvas : canvas = GetComponentInParent<Canvas>(true);

    private float ViewportWidth => viewport != null && viewport.Transform is RectTransform rect ? rect.Rect.Width : 0f;

    private float ViewportHeight => viewport != null && viewport.Transform is RectTransform rect ? rect.Rect.Height : 0f;

    // Canvas units per screen pixel.
    private float PixelScale
    {
        get
        {
            Canvas? parent = Canvas;
            float canvasWidth = parent != null && parent.Transform is RectTransform rect ? rect.Rect.Width : Screen.Width;
            return Screen.Width > 0 ? canvasWidth / Screen.Width : 1f;
        }
    }

    /// <summary>Shows <paramref name="count"/> pages sized to the viewport, from the first one.</summary>
    public void Initialize(int count)
    {
        DropPosition();
        currentCount = count;
        while (pool.Count < count && contentPrefab != null && viewport != null)
        {
            pool.Add(EngineObject.Instantiate(contentPrefab, viewport.Transform));
        }

        for (int i = 0; i < pool.Count; i++)
        {
            pool[i].SetActive(i < count);
            if (i < count && pool[i].Transform is RectTransform page)
            {
                page.SizeDelta = new Vector2(ViewportWidth, ViewportHeight);
            }
        }

        MarkForRebuild();
        if (paginationDots != null)
        {
            paginationDots.Initialize(count, 0);
        }
    }

    public void DropPosition()
    {
        SetOffset(0);
        currentIndex = 0;
        if (paginationDots != null)
        {
            paginationDots.ChangeActiveIndex(0);
        }
    }

    public void SetActiveIndex(int index)
    {
        currentIndex = Math.Clamp(index, 0, Math.Max(0, currentCount - 1));
        if (paginationDots != null)
        {
            paginationDots.ChangeActiveIndex(currentIndex);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.Position.X);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Position.X);

    public void OnEndDrag(PointerEventData eventData) => EndDrag(eventData.Position.X);

    /// <summary>Starts a drag at a pointer x in screen pixels.</summary>
    public void BeginDrag(float pointerX)
    {
        isDragging = true;
        dragStartX = pointerX;
    }

    public void Drag(float pointerX) => SetOffset((int)(((pointerX - dragStartX) * PixelScale) - (currentIndex * ViewportWidth)));

    /// <summary>Ends a drag: a drag left of the threshold turns to the next page, right of it to the previous one.</summary>
    public void EndDrag(float pointerX)
    {
        isDragging = false;
        float delta = (pointerX - dragStartX) * PixelScale;
        if (delta < dragThreshold)
        {
            SetActiveIndex(currentIndex + 1);
        }
        else if (delta > dragThreshold)
        {
            SetActiveIndex(currentIndex - 1);
        }
    }

    protected override void Update()
    {
        if (isDragging || viewport == null)
        {
            return;
        }

        int target = (int)(-currentIndex * ViewportWidth);
        int left = viewport.Padding.Left;
        if (left == target)
        {
            return;
        }

        // At least a unit a frame, so a slow speed still arrives instead of truncating to no move.
        float step = Math.Max(1f, scrollSpeed * Time.DeltaTime);
        SetOffset((int)Mathf.MoveTowards(left, target, step));
    }

    private void SetOffset(int left)
    {
        if (viewport == null)
        {
            return;
        }

        viewport.Padding.Left = left;
        MarkForRebuild();
    }

    private void MarkForRebuild()
    {
        if (viewport != null && viewport.Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
