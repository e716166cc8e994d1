/*
 * Runs the life of one UI item: setup, show, hide and the order in which callbacks fire. Show and
 * Hide store their callbacks, set an animator trigger and pick a source of completion: the
 * animator's state behaviour if found, else a UiItemTransition on the same object, else immediate
 * completion. The three routes end in the same private handlers, which call the OnShow, OnShown,
 * OnHide and OnHidden hooks and then the stored callback. The attached fields remember the current
 * source so the handlers can be removed from it. Engine messages are sealed here and forwarded to
 * the Handle hooks, which derived items override.
 */
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.UiKit.Items;

/// <summary>
/// A screen or popup of the UI kit: a scene object with a canvas, an optional animator and canvas group, identified by
/// its key. Show and hide complete through the animator's state behaviours, a code transition, or at once. Items are
/// created once by their manager, parked inactive between uses and never destroyed by the kit. Main thread only.
/// </summary>
public abstract class UiBaseItem<TKey> : Behaviour
    where TKey : class
{
    [SerializeField]
    protected Canvas? canvas;

    [SerializeField]
    protected Animator? animator;

    [SerializeField]
    protected TKey? itemType;

    /// <summary>
    /// Callbacks of the latest Show or Hide call: a new call overwrites a pending one, and each is
    /// cleared before it is invoked.
    /// </summary>
    protected Action? showFinishCallback;
    protected Action? shownFinishCallback;
    protected Action? hideFinishCallback;
    protected Action? hiddenFinishCallback;

    /// <summary>
    /// Unlike the fields above, these lists collect one-time listeners across calls; a completion
    /// runs and empties its list.
    /// </summary>
    protected List<Action?> shownCallbacks = [];
    protected List<Action?> hidenCallbacks = [];

    /// <summary>
    /// Filled by HandleCreated; while it is null, OnShow and OnHide leave input unchanged.
    /// </summary>
    protected CanvasGroup? canvasGroup;

    // Where the show and hide completion handlers are attached, so each detaches from exactly its source.
    private UiItemShowStateMachineBehaviour? attachedShowBehaviour;
    private UiItemHideStateMachineBehaviour? attachedHideBehaviour;
    /// <summary>
    /// Per direction, either the behaviour or the transition is set, not both, since Show and Hide
    /// detach before they choose.
    /// </summary>
    private UiItemTransition? attachedShowTransition;
    private UiItemTransition? attachedHideTransition;

    public TKey? ItemType => itemType;

    /// <summary>Reads the canvas's order; writing also turns the canvas's override-sorting on.</summary>
    public int SortingOrder
    {
        // Without a canvas the order reads as 0 and a written value is dropped.
        get => canvas != null ? canvas.SortingOrder : 0;
        set
        {
            if (canvas != null)
            {
                canvas.OverrideSorting = true;
                canvas.SortingOrder = value;
            }
        }
    }

    public string SortingLayerName
    {
        get => canvas != null ? canvas.SortingLayerName : SortingLayer.DefaultName;
        set
        {
            if (canvas != null)
            {
                canvas.OverrideSorting = true;
                canvas.SortingLayerName = value;
            }
        }
    }

    public Camera? UiCamera
    {
        get => canvas != null ? canvas.WorldCamera as Camera : null;
        set
        {
            if (canvas != null)
            {
                canvas.WorldCamera = value;
            }
        }
    }

    public Canvas? Canvas => canvas;

    public Animator? Animator => animator;

    /// <summary>
    /// Looked up on each read; null, for lack of an animator or of the behaviour on it, sends Show
    /// down its code path.
    /// </summary>
    public UiItemShowStateMachineBehaviour? ShowBehaviour => animator != null ? animator.GetBehaviour<UiItemShowStateMachineBehaviour>() : null;

    public UiItemHideStateMachineBehaviour? HideBehaviour => animator != null ? animator.GetBehaviour<UiItemHideStateMachineBehaviour>() : null;

    /// <summary>
    /// Looked up on each read, so a transition added after Configure is still found;
    /// UiTemplateBuilder adds it in that order.
    /// </summary>
    public UiItemTransition? Transition
    {
        get
        {
            UiItemTransition? transition = GetComponent<UiItemTransition>();
            return transition != null ? transition : null;
        }
    }

    /// <summary>Sets the template data of an item built in code: its canvas, animator and key.</summary>
    public void Configure(Canvas? itemCanvas, Animator? itemAnimator, TKey? key)
    {
        canvas = itemCanvas;
        animator = itemAnimator;
        itemType = key;
    }

    /// <summary>Applies the children's relative sorting against this item, then hands the item, as T, to the callback.</summary>
    public void Initialize<T>(Action<T?>? initializeCallback = null)
        where T : class
    {
        // Inactive children are included. With the item at order 100, a child whose offset is 5
        // gets 105. The values are copied now, so set the item's layer and order first; a later
        // change needs another Initialize, or a dynamic child being enabled again.
        foreach (RelativeSortingOrder relative in GetComponentsInChildren<RelativeSortingOrder>(true))
        {
            relative.Apply(SortingLayerName, SortingOrder);
        }

        // Binds to the virtual overload, as T cannot be inferred from an empty call. Derived setup
        // thus finishes before the callback receives the item, or null if it is not a T.
        Initialize();
        initializeCallback?.Invoke(this as T);
    }

    public void Deinitialize<T>(Action<T?>? deinitializeCallback = null)
        where T : class
    {
        Deinitialize();
        deinitializeCallback?.Invoke(this as T);
    }

    public void AddShownCallback(Action? callback) => shownCallbacks.Add(callback);

    public void AddHiddenCallback(Action? callback) => hidenCallbacks.Add(callback);

    /// <summary>Activates the item and starts its show; the show callback runs when the show starts, the shown callback when it ends.</summary>
    public void Show(Action? showCallback = null, Action? shownCallback = null)
    {
        // Must come first: a first activation runs Awake, which finds the canvas group OnShow
        // uses, and the animator update below requires an active object.
        GameObject.SetActive(true);
        showFinishCallback = showCallback;
        shownFinishCallback = shownCallback;
        if (animator != null)
        {
            animator.SetTrigger(TransitionConditionKeys.Show);
        }

        // Drops handlers left by a show that did not finish, which would otherwise be attached
        // twice and complete twice.
        DetachShow();
        UiItemShowStateMachineBehaviour? behaviour = ShowBehaviour;
        if (behaviour != null)
        {
            attachedShowBehaviour = behaviour;
            behaviour.OnUiItemShow += ShowBehaviour_OnUiItemShow;
            behaviour.OnUiItemShown += ShowBehaviour_OnUiItemShown;
        }
        else
        {
            UiItemTransition? transition = Transition;
            // No animator state will report the start here, so it is reported directly, before the
            // transition plays.
            ShowBehaviour_OnUiItemShow();
            if (transition != null)
            {
                attachedShowTransition = transition;
                // Attached before playing because a transition may finish inside the call, as
                // UiPanelTransition does without a canvas group.
                transition.OnUiItemShown += ShowBehaviour_OnUiItemShown;
                transition.PlayShowTransition();
            }
            else
            {
                ShowBehaviour_OnUiItemShown();
            }
        }

        // Evaluates the trigger now, so an animated show starts in this frame.
        if (animator != null && animator.IsActiveAndEnabled)
        {
            // Has to follow the subscriptions, since this update can enter the show state and
            // raise OnUiItemShow.
            animator.Update(0f);
        }
    }

    /// <summary>Starts the item's hide; the hidden callback runs once the item is hidden and inactive.</summary>
    public void Hide(Action? hideCallback = null, Action? hiddenCallback = null)
    {
        hideFinishCallback = hideCallback;
        hiddenFinishCallback = hiddenCallback;
        if (animator != null)
        {
            animator.SetTrigger(TransitionConditionKeys.Hide);
        }

        DetachHide();
        UiItemHideStateMachineBehaviour? behaviour = HideBehaviour;
        if (behaviour != null)
        {
            attachedHideBehaviour = behaviour;
            behaviour.OnUiItemHide += HideBehaviour_OnUiItemHide;
            behaviour.OnUiItemHidden += HideBehaviour_OnUiItemHidden;
            // The animator drives the rest: the item stays active until the hide state is left.
            return;
        }

        UiItemTransition? transition = Transition;
        HideBehaviour_OnUiItemHide();
        if (transition != null)
        {
            attachedHideTransition = transition;
            transition.OnUiItemHidden += HideBehaviour_OnUiItemHidden;
            transition.PlayHideTransition();
        }
        else
        {
            HideBehaviour_OnUiItemHidden();
        }
    }

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>
    /// An override should call the base, or canvasGroup stays null and the UI camera is not
    /// assigned.
    /// </summary>
    protected virtual void HandleCreated()
    {
        if (animator != null)
        {
            // Hiding deactivates the object, which would otherwise reset the animator's state.
            animator.KeepStateOnDisable = true;
        }

        canvasGroup = GetComponent<CanvasGroup>();
        UiManager? root = UiManager.Instance;
        if (root != null)
        {
            UiCamera = root.UiCamera;
        }
    }

    protected virtual void HandleDestroyed() => Tweening.Kill(this);

    protected virtual void HandleEnabled()
    {
    }

    /// <summary>
    /// Also reached from the hide itself, through SetActive(false), so tweens targeting this item
    /// stop when it is parked.
    /// </summary>
    protected virtual void HandleDisabled() => Tweening.Kill(this);

    protected virtual void OnShow()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Interactable = true;
        }
    }

    /// <summary>
    /// Runs at the start of the hide, so the item takes no input while it animates out.
    /// </summary>
    protected virtual void OnHide()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Interactable = false;
        }
    }

    protected virtual void OnShown() => RunOnce(shownCallbacks);

    protected virtual void OnHidden() => RunOnce(hidenCallbacks);

    protected sealed override void Awake() => HandleCreated();

    protected sealed override void OnDestroy() => HandleDestroyed();

    protected sealed override void OnEnable() => HandleEnabled();

    protected sealed override void OnDisable() => HandleDisabled();

    // By index against the current length, so a callback added during the pass runs in the same pass.
    private static void RunOnce(List<Action?> callbacks)
    {
        // A foreach would throw if a callback added another. Here, when the only callback adds
        // one, Count goes from 1 to 2 and index 1 runs too.
        for (int i = 0; i < callbacks.Count; i++)
        {
            callbacks[i]?.Invoke();
        }

        callbacks.Clear();
    }

    private void ShowBehaviour_OnUiItemShow()
    {
        OnShow();
        if (attachedShowBehaviour != null)
        {
            // Only the start handler comes off; the shown handler must stay until the state is
            // left.
            attachedShowBehaviour.OnUiItemShow -= ShowBehaviour_OnUiItemShow;
        }

        Action? callback = showFinishCallback;
        // Cleared before the call, so a callback that calls Show again does not have its new
        // callback erased.
        showFinishCallback = null;
        callback?.Invoke();
    }

    private void ShowBehaviour_OnUiItemShown()
    {
        OnShown();
        // Detaching before the stored callback keeps the handlers of a Show started from that
        // callback.
        DetachShow();
        Action? callback = shownFinishCallback;
        shownFinishCallback = null;
        callback?.Invoke();
    }

    private void HideBehaviour_OnUiItemHide()
    {
        OnHide();
        if (attachedHideBehaviour != null)
        {
            attachedHideBehaviour.OnUiItemHide -= HideBehaviour_OnUiItemHide;
        }

        Action? callback = hideFinishCallback;
        hideFinishCallback = null;
        callback?.Invoke();
    }

    private void HideBehaviour_OnUiItemHidden()
    {
        OnHidden();
        DetachHide();
        // Deactivates before the stored callback, so a callback that shows the item again leaves
        // it active.
        GameObject.SetActive(false);
        Action? callback = hiddenFinishCallback;
        hiddenFinishCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Does nothing when nothing is attached, so it can be called both before a show and after it.
    /// </summary>
    private void DetachShow()
    {
        if (attachedShowBehaviour != null)
        {
            attachedShowBehaviour.OnUiItemShow -= ShowBehaviour_OnUiItemShow;
            attachedShowBehaviour.OnUiItemShown -= ShowBehaviour_OnUiItemShown;
            attachedShowBehaviour = null;
        }

        if (attachedShowTransition != null)
        {
            attachedShowTransition.OnUiItemShown -= ShowBehaviour_OnUiItemShown;
            attachedShowTransition = null;
        }
    }

    private void DetachHide()
    {
        if (attachedHideBehaviour != null)
        {
            attachedHideBehaviour.OnUiItemHide -= HideBehaviour_OnUiItemHide;
            attachedHideBehaviour.OnUiItemHidden -= HideBehaviour_OnUiItemHidden;
            attachedHideBehaviour = null;
        }

        if (attachedHideTransition != null)
        {
            attachedHideTransition.OnUiItemHidden -= HideBehaviour_OnUiItemHidden;
            attachedHideTransition = null;
        }
    }
}
