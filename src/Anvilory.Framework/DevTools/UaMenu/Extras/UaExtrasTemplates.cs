/*
 * Makes three widget views loadable by resource path: Register ties each path to a factory, and
 * WidgetsConfigStorage later loads the templates under the same names. That storage looks up its
 * defaults when it is first made and keeps the result until an engine reset, so Register has to
 * run before then. Each factory starts from ColumnRow, adds its rows as children and stores the
 * parts in fields of the view.
 */
using Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;
using Anvilory.Framework.DevTools.UaMenu.Templates;
using static Anvilory.Framework.DevTools.UaMenu.Templates.UaTemplateKit;

namespace Anvilory.Framework.DevTools.UaMenu.Extras;

/// <summary>The view templates of the A/B-test, build-information and camera tools widgets, built in code.</summary>
internal static class UaExtrasTemplates
{
    /// <summary>
    /// These paths must match the names in the WidgetsConfigStorage table, which repeats them as
    /// literals. After a rename on one side, the kind finds no template and AddWidget returns null.
    /// </summary>
    public const string AbTestWidgetPath = "AbTestWidget";
    public const string BuildInfoWidgetPath = "BuildInfoWidget";
    public const string CameraUtilsWidgetPath = "CameraUtilsWidget";

    public const float CameraSizeMin = 0.5f;
    public const float CameraSizeMax = 120f;
    /// <summary>
    /// Used with both signs, so the distance slider runs from -20 to 20.
    /// </summary>
    public const float CameraDistanceRange = 20f;

    private const float SmallRowHeight = 64f;

    /// <summary>Registers the three templates by resource path; safe to call again.</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(AbTestWidgetPath, () => AbTestWidget().GameObject);
        Resources.RegisterTemplate(BuildInfoWidgetPath, () => BuildInfoWidget().GameObject);
        Resources.RegisterTemplate(CameraUtilsWidgetPath, () => CameraUtilsWidget().GameObject);
    }

    /// <summary>
    /// Reuses complete widget templates as rows, so changes to the tumbler, dropdown or button
    /// template show up here too.
    /// </summary>
    public static AbTestView AbTestWidget()
    {
        AbTestView view = ColumnRow<AbTestView>("AbTestWidget");
        view.testUrlTumbler = Nested(view, UaWidgetTemplates.TumblerWidget(), "TestUrl");
        view.groupsDropdown = Nested(view, UaWidgetTemplates.DropdownWidget(), "Groups");
        view.resetButton = Nested(view, UaWidgetTemplates.ButtonWidget(), "Reset");
        return view;
    }

    public static BuildInfoView BuildInfoWidget()
    {
        BuildInfoView view = ColumnRow<BuildInfoView>("BuildInfoWidget");
        view.versionText = Line(view.Transform, "Version");
        view.buildText = Line(view.Transform, "Build");
        view.branchText = Line(view.Transform, "Branch");
        return view;
    }

    /// <summary>
    /// Buttons and dropdowns get their height here, whereas Line and RangeSlider set their own. A
    /// new row needs one or the other, but not both.
    /// </summary>
    public static CameraUtilitiesView CameraUtilsWidget()
    {
        CameraUtilitiesView view = ColumnRow<CameraUtilitiesView>("CameraUtilsWidget");
        view.enumerateCamerasButton = Button(view.Transform, "Enumerate", out Text enumerate);
        enumerate.Value = "Найти камеры";
        Height(view.enumerateCamerasButton, RowHeight);
        view.cameraDropdown = Dropdown(view.Transform, "Cameras");
        Height(view.cameraDropdown, RowHeight);
        view.presetsDropdown = Dropdown(view.Transform, "Presets");
        Height(view.presetsDropdown, RowHeight);
        view.applyPresetButton = Button(view.Transform, "Apply", out Text apply);
        apply.Value = Labels.Preset;
        Height(view.applyPresetButton, RowHeight);
        view.cameraSizeLabel = Line(view.Transform, "SizeValue");
        view.cameraSizeSlider = RangeSlider(view.Transform, "Size", CameraSizeMin, CameraSizeMax);
        view.cameraDistanceLabel = Line(view.Transform, "DistanceValue");
        view.cameraDistanceSlider = RangeSlider(view.Transform, "Distance", -CameraDistanceRange, CameraDistanceRange);
        return view;
    }

    // A widget whose rows stack and whose height follows them.
    private static T ColumnRow<T>(string name)
        where T : Component
    {
        T view = Row<T>(name);
        var rect = (RectTransform)view.Transform;
        // The cast happens before the doubling, so a fraction is dropped first: a padding of 7.5
        // would give 14, not 15.
        Column(rect, 4f).Padding = new RectOffset((int)Padding * 2, (int)Padding * 2, (int)Padding, (int)Padding);
        view.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Relies on Row having put a LayoutElement on the object. The negative preferred height
        // leaves the height to the column and its fitter.
        view.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = -1f;
        return view;
    }

    /// <summary>
    /// Hands the child back with its own type, so that the caller can attach it and assign it to a
    /// view field in one step.
    /// </summary>
    private static T Nested<T>(Component parent, T child, string name)
        where T : Component
    {
        child.GameObject.Name = name;
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static Text Line(Transform parent, string name)
    {
        Text text = Label(parent, name);
        Height(text, SmallRowHeight);
        return text;
    }

    private static Slider RangeSlider(Transform parent, string name, float min, float max)
    {
        Slider slider = Slider(parent, name);
        slider.MinValue = min;
        slider.MaxValue = max;
        Height(slider, SmallRowHeight);
        return slider;
    }

    /// <summary>
    /// Adds a LayoutElement without looking for an existing one, so call it once per object.
    /// Minimum and preferred height are equal, which keeps the row from being squeezed below its
    /// preferred size.
    /// </summary>
    private static void Height(Component component, float height)
    {
        var layout = component.GameObject.AddComponent<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
    }
}
