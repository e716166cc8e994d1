/*
 * Turns widget descriptions into live views. Each public Add method pairs one description type
 * with its template and an Init call, and the private Add does the shared checking, copying,
 * placing and linking. DevMenuManager.Initialize calls them in the order of the content's list,
 * which becomes the order on the panel. A description's values are read once, while its view is
 * built, so this class does not carry later edits of it to the view. Closing is only signalled
 * here: DevCanvas listens to OnClose and hides the panel.
 */
using Anvilory.Framework.DevTools.DevMenu.Cameras;
using Anvilory.Framework.DevTools.DevMenu.ColorSchemes;
using Anvilory.Framework.DevTools.DevMenu.Content;
using Anvilory.Framework.DevTools.DevMenu.Views;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>
/// The developer menu's panel: a vertical list of widget views, one per description, made from the view templates
/// set in the canvas template and added in order under <see cref="widgetsParent"/>. Main thread.
/// </summary>
public sealed class DevMenu : Behaviour
{
    [SerializeField]
    internal Button? buttonClose;

    [SerializeField]
    internal Transform? widgetsParent;

    [SerializeField]
    internal Image? menuOpacityImage;

    [SerializeField]
    internal UIButtonWidget? buttonWidgetPrefab;

    [SerializeField]
    internal UISwitchWidget? switchWidgetPrefab;

    [SerializeField]
    internal UIColorWidget? colorWidgetPrefab;

    [SerializeField]
    internal UIInputWidget? inputWidgetPrefab;

    [SerializeField]
    internal UITumblerWidget? tumblerWidgetPrefab;

    [SerializeField]
    internal UISeparatorWidget? separatorWidgetPrefab;

    [SerializeField]
    internal UISliderWidget? sliderWidgetPrefab;

    [SerializeField]
    internal UICameraUtilsWidget? cameraUtilsWidgetPrefab;

    [SerializeField]
    internal UIColorSchemesWidget? colorSchemesWidgetPrefab;

    [SerializeField]
    internal UIDropdownWidget? dropdownWidgetPrefab;

    [SerializeField]
    internal UIRadioButtonsWidget? radiobuttonsWidgetPrefab;

    /// <summary>Raised by the close button.</summary>
    public event Action? OnClose;

    /// <summary>The alpha of the panel's background image (its colour is kept).</summary>
    public float Opacity
    {
        // DevCanvas passes the value of BaseDevContent.OnChangeMenuOpacity to this setter. It is
        // used as given, without clamping, and is dropped when no image is set.
        set
        {
            if (menuOpacityImage != null)
            {
                Color c = menuOpacityImage.Color;
                menuOpacityImage.Color = new Color(c.R, c.G, c.B, value);
            }
        }
    }

    public Transform? WidgetsParent => widgetsParent;

    public void AddButtonWidget(ButtonWidget widget) =>
        Add(buttonWidgetPrefab, widget, v => v.Init(widget.Label, widget.Text, widget.OnClick));

    public void AddColorWidget(ColorWidget widget) =>
        Add(colorWidgetPrefab, widget, v => v.Init(widget.Label, widget.CurrentColor, widget.OnChange));

    /// <summary>
    /// Integer and float fields come through here too, as both derive from InputWidget.
    /// </summary>
    public void AddInputWidget(InputWidget widget) =>
        Add(inputWidgetPrefab, widget, v => v.Init(widget.Label, widget.defaultValue, widget.SetValue));

    public void AddSwitchWidget(SwitchWidget widget) =>
        Add(switchWidgetPrefab, widget, v => v.Init(widget.Label, widget.Items, widget.CurrentIndex, widget.OnValueChange, widget.OnIndexChange, widget.OnChange));

    public void AddTumblerWidget(TumblerWidget widget) =>
        Add(tumblerWidgetPrefab, widget, v => v.Init(widget.Label, widget.IsOn, widget.OnChange));

    public void AddSeparatorWidget(SeparatorWidget widget) =>
        Add(separatorWidgetPrefab, widget, v => v.Init(widget.Label));

    public void AddSliderWidget(SliderWidget widget) =>
        Add(sliderWidgetPrefab, widget, v => v.Init(widget.Label, widget.Value, widget.MinValue, widget.MaxValue, widget.OnChange));

    public void AddStaticCameraPresetWidget(StaticCameraPresetWidget widget) =>
        Add(cameraUtilsWidgetPrefab, widget, v => v.Init());

    public void AddColorSchemeWidget(ColorSchemeWidget widget) =>
        Add(colorSchemesWidgetPrefab, widget, v => v.Init(widget.OnChange));

    public void AddDropdownWidget(DropdownWidget widget) =>
        Add(dropdownWidgetPrefab, widget, v => v.Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex));

    public void AddRadioButtonsWidget(RadioButtonsWidget widget) =>
        Add(radiobuttonsWidgetPrefab, widget, v => v.Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex));

    /// <summary>
    /// A method group, not a lambda, so that OnDestroy can remove an equal delegate.
    /// </summary>
    protected override void Awake() => buttonClose?.OnClick.AddListener(RaiseClose);

    protected override void OnDestroy() => buttonClose?.OnClick.RemoveListener(RaiseClose);

    private void RaiseClose() => OnClose?.Invoke();

    /// <summary>
    /// TView is inferred from the template, which gives each caller's init lambda the typed view it
    /// needs.
    /// </summary>
    private void Add<TView>(TView? template, Widget widget, Action<TView> init)
        where TView : Component
    {
        ArgumentNullException.ThrowIfNull(widget);
        // Checked before anything is copied, so a missing template leaves the list as it was. A
        // SliderWidget without its template gives "no view template for SliderWidget".
        if (template == null)
        {
            throw new InvalidOperationException($"The developer menu has no view template for {widget.GetType().Name}.");
        }

        // Without a list parent the view goes directly under the panel.
        TView view = Instantiate(template, widgetsParent != null ? widgetsParent : Transform, false);
        view.Transform.SetAsLastSibling();
        init(view);
        // Comes after init because the setter outlines the texts that exist under the view at that
        // moment, so texts made by init are covered too. If init throws, the copy stays under the
        // parent but the description is not linked to it. Adding one description twice leaves it
        // linked to the newer view.
        widget.InstantiatedWidget = view.GameObject;
    }
}
