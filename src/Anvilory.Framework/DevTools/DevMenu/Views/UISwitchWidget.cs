namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>
/// The view of an item switch: left and right step through the items with wrap-around; each step shows the new item,
/// then runs the handlers that are set (the pair, then the item, then the index). Initialising reports nothing.
/// </summary>
public sealed class UISwitchWidget : Behaviour
{
    [SerializeField]
    internal Button? leftButton;

    [SerializeField]
    internal Button? rightButton;

    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal Text? selectedText;

    private int current;
    private string[] items = Array.Empty<string>();
    private Action<string>? onValueChange;
    private Action<int>? onIndexChange;
    private Action<int, string>? onChange;

    public int Current => current;

    public void Init(string label, string[] items, int currentIndex, Action<string>? onValueChange, Action<int>? onIndexChange, Action<int, string>? onChange)
    {
        this.items = items ?? Array.Empty<string>();
        this.onValueChange = onValueChange;
        this.onIndexChange = onIndexChange;
        this.onChange = onChange;
        if (this.label != null)
        {
            this.label.Value = label;
        }

        current = currentIndex;
        ShowCurrent();
        leftButton?.OnClick.AddListener(MoveLeft);
        rightButton?.OnClick.AddListener(MoveRight);
    }

    protected override void OnDestroy()
    {
        leftButton?.OnClick.RemoveListener(MoveLeft);
        rightButton?.OnClick.RemoveListener(MoveRight);
    }

    private void MoveLeft() => Move(current - 1 < 0 ? items.Length - 1 : current - 1);

    private void MoveRight() => Move(current + 1 >= items.Length ? 0 : current + 1);

    private void Move(int index)
    {
        if (items.Length == 0)
        {
            return;
        }

        current = index;
        ShowCurrent();
        string item = items[current];
        onChange?.Invoke(current, item);
        onValueChange?.Invoke(item);
        onIndexChange?.Invoke(current);
    }

    private void ShowCurrent()
    {
        if (selectedText != null)
        {
            selectedText.Value = (uint)current < (uint)items.Length ? items[current] : string.Empty;
        }
    }
}
