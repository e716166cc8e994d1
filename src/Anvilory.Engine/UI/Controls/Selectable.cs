namespace Anvilory.Engine.UI.Controls;

/// <summary>
/// Base of controls: interactable (also through canvas groups), a state from pointer enter, down, up and exit, and a
/// transition that shows the state: a tint on <see cref="TargetGraphic"/>, or triggers on an <see cref="IAnimationTriggerReceiver"/>.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField]
    private bool interactable = true;

    [SerializeField]
    private SelectableTransition transition = SelectableTransition.ColorTint;

    [SerializeField]
    private Graphic? targetGraphic;

    private bool pointerInside;
    private bool pointerDown;
    private SelectionState? shown;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState(instant: false);
        }
    }

    public SelectableTransition Transition
    {
        get => transition;
        set => transition = value;
    }

    /// <summary>The graphic tinted by colour transitions; defaults to a graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    [field: SerializeField]
    public ColorBlock Colors { get; set; } = new();

    [field: SerializeField]
    public AnimationTriggers AnimationTriggers { get; set; } = new();

    /// <summary>Raised with the trigger name whenever an animation transition fires one (with or without a receiver).</summary>
    public UiEvent<string> OnAnimationTrigger { get; } = new();

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            pointerDown = true;
        }

        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState(instant: false);
    }

    protected override void OnEnable()
    {
        shown = null;
        RefreshState(instant: true);
    }

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        TargetGraphic?.CrossFadeColor(Color.White, 0f, true, true);
    }

    // Canvas groups can change interactivity without telling the control, so the state is re-checked each frame.
    protected override void Update() => RefreshState(instant: false);

    private void RefreshState(bool instant)
    {
        SelectionState state = CurrentState;
        if (shown == state)
        {
            return;
        }

        shown = state;
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                TargetGraphic?.CrossFadeColor(Colors.For(state) * Colors.ColorMultiplier, instant ? 0f : Colors.FadeDuration, true, true);
                break;
            case SelectableTransition.Animation:
                string trigger = AnimationTriggers.For(state);
                if (GetComponent<IAnimationTriggerReceiver>() is { } receiver)
                {
                    foreach (SelectionState s in Enum.GetValues<SelectionState>())
                    {
                        receiver.ResetTrigger(AnimationTriggers.For(s));
                    }

                    receiver.SetTrigger(trigger);
                }

                OnAnimationTrigger.Invoke(trigger);
                break;
        }
    }
}
