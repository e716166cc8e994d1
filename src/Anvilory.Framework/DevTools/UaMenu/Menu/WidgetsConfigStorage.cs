using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>
/// Which view template shows each widget model kind. Made on first use from the templates of the engine's resources
/// and kept until the engine resets; a kind whose template is missing has none. Main thread.
/// </summary>
public sealed class WidgetsConfigStorage
{
    private static readonly (Type Kind, string Template)[] defaults =
    {
        (typeof(AbTestModel), "AbTestWidget"),
        (typeof(ButtonModel), "ButtonWidget"),
        (typeof(CameraUtilitiesModel), "CameraUtilsWidget"),
        (typeof(ColorSchemeModel), "ColorSchemeWidget"),
        (typeof(ColorModel), "ColorWidget"),
        (typeof(DropdownModel), "DropdownWidget"),
        (typeof(DoubleButtonModel), "DoubleButtonWidget"),
        (typeof(FloatInputModel), "InputWidget"),
        (typeof(InputModel), "InputWidget"),
        (typeof(IntInputModel), "InputWidget"),
        (typeof(RadioModel), "RadioWidget"),
        (typeof(SeparatorModel), "SeparatorWidget"),
        (typeof(SliderModel), "SliderWidget"),
        (typeof(SwitchModel), "SwitchWidget"),
        (typeof(TransformModel), "TransformWidget"),
        (typeof(TumblerModel), "TumblerWidget"),
        (typeof(Vector2Model), "Vector2Widget"),
        (typeof(Vector3Model), "Vector3Widget"),
        (typeof(WidgetGroupModel), "WidgetGroup"),
        (typeof(BuildInfoModel), "BuildInfoWidget"),
    };

    private static WidgetsConfigStorage? instance;

    private readonly Dictionary<Type, WidgetView> templates = new();

    private WidgetsConfigStorage()
    {
        foreach ((Type kind, string name) in defaults)
        {
            if (LoadTemplate(name) is { } template)
            {
                templates[kind] = template;
            }
        }
    }

    public static WidgetsConfigStorage Instance => instance ??= new WidgetsConfigStorage();

    /// <summary>The view template of that name from the engine's resources, or null.</summary>
    public static WidgetView? LoadTemplate(string name) => Resources.Load<WidgetView>(name);

    /// <summary>Registers the template for kind <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void RegisterWidget<T>(WidgetView template)
        where T : WidgetModel
    {
        ArgumentNullException.ThrowIfNull(template);
        templates[typeof(T)] = template;
    }

    public WidgetView? GetTemplate<T>()
        where T : WidgetModel => GetTemplate(typeof(T));

    internal WidgetView? GetTemplate(Type kind) =>
        templates.TryGetValue(kind, out WidgetView? template) && template.IsAlive() ? template : null;

    internal static void Reset() => instance = null;
}
