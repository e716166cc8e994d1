namespace Anvilory.Engine.UI.Controls;

/// <summary>What an <see cref="InputField"/> accepts while typing.</summary>
public enum InputContentType
{
    Standard = 0,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber = 2,

    /// <summary>Digits, an optional leading minus and one decimal point.</summary>
    DecimalNumber = 3,
}

/// <summary>
/// A text box: a click focuses it, characters from <see cref="TextInput"/> are typed (filtered by the content type),
/// backspace deletes, return or a press elsewhere ends the edit (<see cref="OnEndEdit"/>). Shows its text in
/// <see cref="TextComponent"/> and <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    [SerializeField]
    private string text = string.Empty;

    [SerializeField]
    private InputContentType contentType = InputContentType.Standard;

    [SerializeField]
    private int characterLimit;

    [SerializeField]
    private Text? textComponent;

    [SerializeField]
    private Graphic? placeholder;

    [SerializeField]
    private bool readOnly;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    public InputContentType ContentType
    {
        get => contentType;
        set => contentType = value;
    }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set => characterLimit = Math.Max(0, value);
    }

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            UpdateLabel();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            UpdateLabel();
        }
    }

    public bool ReadOnly
    {
        get => readOnly;
        set => readOnly = value;
    }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    /// <summary>Starts editing (as a click does).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly)
        {
            return;
        }

        IsFocused = true;
        _ = TextInput.Take();
        EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/> (nothing when not editing).</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(text);
        if (EventSystem.Current is { } es && es.CurrentSelectedGameObject == GameObject)
        {
            es.SetSelectedGameObject(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Types one character as if entered (filtered by the content type and limit).</summary>
    public void Append(char c)
    {
        if (Accepts(c, text))
        {
            SetText(text + c, notify: true);
        }
    }

    internal void OnDeselected() => DeactivateInputField();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        foreach (char c in TextInput.Take())
        {
            if (c is '\r' or '\n')
            {
                DeactivateInputField();
                return;
            }

            if (c == '\b')
            {
                Backspace();
            }
            else if (!char.IsControl(c))
            {
                Append(c);
            }
        }

        if (Anvilory.Engine.Input.Input.GetKeyDown(KeyCode.Backspace))
        {
            Backspace();
        }

        if (Anvilory.Engine.Input.Input.GetKeyDown(KeyCode.Return) || Anvilory.Engine.Input.Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
        }
    }

    private void Backspace()
    {
        if (text.Length > 0)
        {
            SetText(text[..^1], notify: true);
        }
    }

    private bool Accepts(char c, string current)
    {
        if (characterLimit > 0 && current.Length >= characterLimit)
        {
            return false;
        }

        return contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0) || (c == '.' && !current.Contains('.')),
            _ => true,
        };
    }

    private void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..characterLimit];
        }

        if (value == text)
        {
            UpdateLabel();
            return;
        }

        text = value;
        UpdateLabel();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void UpdateLabel()
    {
        if (textComponent != null)
        {
            textComponent.Value = text;
        }

        if (placeholder != null)
        {
            placeholder.Enabled = text.Length == 0;
        }
    }
}
