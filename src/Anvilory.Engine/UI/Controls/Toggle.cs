namespace Anvilory.Engine.UI.Controls;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> shows while on; in a group only one toggle is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField]
    private bool isOn = true;

    [SerializeField]
    private Graphic? graphic;

    [SerializeField]
    private ToggleGroup? group;

    /// <summary>Raised with the new value whenever it changes (except through <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on (through its cross-fade alpha).</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.UnregisterToggle(this);
            group = value;
            if (group != null && IsActiveAndEnabled)
            {
                group.RegisterToggle(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (group != null)
        {
            group.RegisterToggle(this);
            if (isOn)
            {
                group.NotifyToggleOn(this);
            }
        }

        ShowGraphic();
    }

    protected override void OnDisable()
    {
        group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        // A group that may not be left empty keeps its last toggle on.
        if (!value && group != null && IsActiveAndEnabled && !group.AllowSwitchOff && group.IsOnlyOn(this))
        {
            return;
        }

        isOn = value;
        if (value && group != null && IsActiveAndEnabled)
        {
            group.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ShowGraphic() => graphic?.CrossFadeAlpha(isOn ? 1f : 0f, 0f, true);
}
