/*
 * Shows a captioned on/off button and holds its state. Init stores state and handler, draws them
 * through Show and subscribes Flip, which OnDestroy removes; setting the initial state reports
 * nothing.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>The view of an on/off tumbler: a click flips it, shows the matching indicator and background colour, then reports.</summary>
public sealed class UITumblerWidget : Behaviour
{
    [SerializeField]
    internal Button? button;

    [SerializeField]
    internal Image? background;

    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal GameObject? onIndicator;

    [SerializeField]
    internal GameObject? offIndicator;

    /// <summary>
    /// DevWidgetTemplates.TumblerWidget replaces both colours, so these defaults apply only to
    /// views made another way.
    /// </summary>
    [SerializeField]
    internal Color onColor = new(1f, 0.72f, 0.22f, 1f);

    [SerializeField]
    internal Color offColor = new(0.24f, 0.27f, 0.36f, 1f);

    private bool isEnabled;
    private Action<bool>? onChange;

    public bool IsEnabled => isEnabled;

    public void Init(string label, bool isEnabled, Action<bool>? onChange)
    {
        if (this.label != null)
        {
            this.label.Value = label;
        }

        this.isEnabled = isEnabled;
        this.onChange = onChange;
        Show();
        button?.OnClick.AddListener(Flip);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Flip);

    private void Flip()
    {
        // The state changes before the handler runs, so a handler that reads IsEnabled sees the
        // new value.
        isEnabled = !isEnabled;
        Show();
        onChange?.Invoke(isEnabled);
    }

    /// <summary>
    /// Derives both indicators and the background from isEnabled, so it must run after every change
    /// of that field.
    /// </summary>
    private void Show()
    {
        onIndicator?.SetActive(isEnabled);
        offIndicator?.SetActive(!isEnabled);
        if (background != null)
        {
            background.Color = isEnabled ? onColor : offColor;
        }
    }
}
