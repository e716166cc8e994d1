/*
 * Builds the rows of the developer menu as ready-made view objects. Each factory makes a row, adds
 * captions and controls to it, and assigns them to the view's internal fields; the simple views
 * then wait for their Init to fill in texts, values and listeners. Compound views reuse simple
 * ones: the colour widget nests a slider widget for alpha, and the schemes widget nests a whole
 * colour widget. The radio group loads its toggle from DevMenuTemplates.RadioTogglePath instead of
 * building one, so that path has to resolve when the group's template is built.
 */
using Anvilory.Framework.DevTools.DevMenu.Cameras;
using Anvilory.Framework.DevTools.DevMenu.ColorSchemes;
using Anvilory.Framework.DevTools.DevMenu.Views;
using static Anvilory.Framework.DevTools.UaMenu.Templates.UaTemplateKit;

namespace Anvilory.Framework.DevTools.DevMenu.Templates;

/// <summary>The view templates of the developer menu, built in code; every caption carries an outline for the menu's settings.</summary>
internal static class DevWidgetTemplates
{
    private const float ColorRowHeight = 440f;
    /// <summary>
    /// One row height for each of the four lines: cameras, presets, size and distance. Adding a
    /// line to CameraUtilsWidget means raising the factor.
    /// </summary>
    private const float CameraRowHeight = RowHeight * 4f;
    /// <summary>
    /// Four lines (schemes, presets, properties, tools) plus the nested colour widget, which keeps
    /// its own height of 440.
    /// </summary>
    private const float SchemesRowHeight = RowHeight * 4f + ColorRowHeight;
    /// <summary>
    /// Stays above zero, so the size slider cannot be dragged to a size of 0.
    /// </summary>
    private const float CameraSizeMin = 0.1f;
    private const float CameraSizeMax = 120f;
    private const float CameraDistanceRange = 50f;

    public static UIButtonWidget ButtonWidget()
    {
        UIButtonWidget view = Row<UIButtonWidget>(nameof(UIButtonWidget));
        view.label = Outlined(Caption(view.Transform));
        view.button = Button(ControlArea(view.Transform), "Button", out Text text);
        view.text = Outlined(text);
        return view;
    }

    public static UISeparatorWidget SeparatorWidget()
    {
        UISeparatorWidget view = Row<UISeparatorWidget>(nameof(UISeparatorWidget), RowHeight * 0.7f);
        view.label = Outlined(Label(view.Transform, "Label", TextAnchor.MiddleCenter));
        view.label.Color = AccentColor;
        return view;
    }

    public static UIInputWidget InputWidget()
    {
        UIInputWidget view = Row<UIInputWidget>(nameof(UIInputWidget));
        view.label = Outlined(Caption(view.Transform));
        // Init writes its default into this placeholder and not into the field's text, so the
        // default is shown as a hint and is not content the user has entered.
        view.inputField = Input(ControlArea(view.Transform), "InputField", out Text placeholder);
        view.defaultValue = placeholder;
        return view;
    }

    public static UISwitchWidget SwitchWidget()
    {
        UISwitchWidget view = Row<UISwitchWidget>(nameof(UISwitchWidget));
        view.label = Outlined(Caption(view.Transform));
        RectTransform area = ControlArea(view.Transform);
        view.leftButton = Button(area, "Left", out Text left);
        left.Value = "<";
        // The arrows take 18% of the width at each side and the selected text runs from 20% to
        // 80%, which leaves a 2% gap on both sides of it.
        Stretch(view.leftButton.RectTransform, 0f, 0f, 0.18f, 1f);
        view.rightButton = Button(area, "Right", out Text right);
        right.Value = ">";
        Stretch(view.rightButton.RectTransform, 0.82f, 0f, 1f, 1f);
        view.selectedText = Outlined(Label(area, "Selected", TextAnchor.MiddleCenter));
        Stretch(view.selectedText.RectTransform, 0.2f, 0f, 0.8f, 1f);
        return view;
    }

    public static UITumblerWidget TumblerWidget()
    {
        UITumblerWidget view = Row<UITumblerWidget>(nameof(UITumblerWidget));
        view.label = Outlined(Caption(view.Transform, 0.7f));
        view.button = Button(ControlArea(view.Transform, 0.72f), "Button", out Text text);
        // The button's own caption is emptied because the On and Off labels, laid over the same
        // button, show the state.
        text.Value = string.Empty;
        // The button's own image serves as the background, so UITumblerWidget.Show recolours the
        // button itself.
        view.background = view.button.GetComponent<Image>();
        // Kept as a GameObject, not a Text, because the view switches the two indicators with
        // SetActive. Their texts are set only here; Init never touches them.
        view.onIndicator = Label(view.button.Transform, "On", TextAnchor.MiddleCenter).GameObject;
        view.onIndicator.GetComponent<Text>()!.Value = "ВКЛ";
        view.offIndicator = Label(view.button.Transform, "Off", TextAnchor.MiddleCenter).GameObject;
        view.offIndicator.GetComponent<Text>()!.Value = "ВЫКЛ";
        view.onColor = AccentColor;
        view.offColor = ControlColor;
        return view;
    }

    public static UISliderWidget SliderWidget()
    {
        UISliderWidget view = Row<UISliderWidget>(nameof(UISliderWidget));
        view.labelText = Outlined(Caption(view.Transform, 0.34f));
        RectTransform area = ControlArea(view.Transform, 0.36f);
        // The control area is divided from left to right: minimum up to 0.12, slider 0.13 to 0.65,
        // maximum 0.66 to 0.78, current value from 0.8. Widening one part means moving its
        // neighbours.
        view.minValue = Label(area, "Min", TextAnchor.MiddleLeft, SmallFontSize);
        Stretch(view.minValue.RectTransform, 0f, 0f, 0.12f, 1f);
        view.slider = Slider(area, "Slider");
        Stretch(view.slider.RectTransform, 0.13f, 0.25f, 0.65f, 0.75f);
        view.maxValue = Label(area, "Max", TextAnchor.MiddleRight, SmallFontSize);
        Stretch(view.maxValue.RectTransform, 0.66f, 0f, 0.78f, 1f);
        view.sliderValue = Outlined(Label(area, "Value", TextAnchor.MiddleRight));
        Stretch(view.sliderValue.RectTransform, 0.8f, 0f, 1f, 1f);
        return view;
    }

    public static UIDropdownWidget DropdownWidget()
    {
        UIDropdownWidget view = Row<UIDropdownWidget>(nameof(UIDropdownWidget));
        view.label = Outlined(Caption(view.Transform));
        view.dropdown = Dropdown(ControlArea(view.Transform), "Dropdown");
        return view;
    }

    /// <summary>
    /// Makes the toggle that UIRadioButtonsWidget.Init clones once per option. The result has no
    /// parent, so the caller owns it.
    /// </summary>
    public static Toggle RadioToggle()
    {
        var holder = new GameObject("RadioToggleHolder", typeof(RectTransform));
        Toggle toggle = Toggle(holder.Transform, "RadioToggle");
        // Detached before the holder is destroyed; otherwise the toggle, as its child, would be
        // destroyed with it.
        toggle.Transform.SetParent(null, false);
        EngineObject.DestroyImmediate(holder);
        // The minimum width is read by the horizontal layout group in which the clones are placed.
        toggle.GameObject.AddComponent<LayoutElement>().MinWidth = RowHeight * 2f;
        toggle.SetIsOnWithoutNotify(false);
        Outlined(toggle.GetComponentInChildren<Text>(true)!);
        return toggle;
    }

    public static UIRadioButtonsWidget RadioButtonsWidget()
    {
        UIRadioButtonsWidget view = Row<UIRadioButtonsWidget>(nameof(UIRadioButtonsWidget), RowHeight * 2f);
        view.groupLabel = Outlined(Caption(view.Transform));
        RectTransform area = ControlArea(view.Transform);
        // Layout and toggle group share one object because Init puts the clones under the group's
        // transform; that is what lines them up side by side.
        area.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = Padding;
        view.togglesGroup = area.GameObject.AddComponent<ToggleGroup>();
        // Init returns before making any toggle when the prefab is null, so a failed load leaves a
        // row with only its caption.
        view.togglePrefab = Resources.Load<Toggle>(DevMenuTemplates.RadioTogglePath);
        return view;
    }

    public static UIColorWidget ColorWidget()
    {
        UIColorWidget view = Row<UIColorWidget>(nameof(UIColorWidget), ColorRowHeight);
        RectTransform header = Node(view.Transform, "Header");
        // Both vertical anchors sit on the top edge, so with the pivot there too, SizeDelta.Y
        // alone sets the height and the header hangs down from the top by one RowHeight.
        Stretch(header, 0f, 1f, 1f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, RowHeight);
        view.label = Outlined(Caption(header, 0.7f));
        RectTransform swatch = ControlArea(header, 0.72f);
        Image preview = Fill(swatch.GameObject, Color.White);

        RectTransform editor = Node(view.Transform, "Editor");
        // The top offset keeps the editor below the header; it has to match the header's height.
        editor.OffsetMax = new Vector2(-Padding * 2f, -RowHeight);
        editor.OffsetMin = new Vector2(Padding * 2f, Padding);
        Column(editor);
        Slider red = ChannelSlider(editor, "Red", new Color(0.9f, 0.3f, 0.3f, 1f));
        Slider green = ChannelSlider(editor, "Green", new Color(0.3f, 0.85f, 0.4f, 1f));
        Slider blue = ChannelSlider(editor, "Blue", new Color(0.35f, 0.5f, 1f, 1f));
        // Alpha is a full slider widget because UIColorWidget.Init sets its label, its range of 0
        // to 1 and its callback. It reaches the picker through SetAlpha, not through the Bind call
        // below.
        view.alphaSlider = Nested(editor, SliderWidget(), "Alpha");
        view.colorPicker = view.GameObject.AddComponent<ColorPicker>();
        // Bind comes after the sliders and the swatch exist, since it is handed the finished
        // objects.
        view.colorPicker.Bind(red, green, blue, null, preview);
        return view;
    }

    public static UICameraUtilsWidget CameraUtilsWidget()
    {
        UICameraUtilsWidget view = Row<UICameraUtilsWidget>(nameof(UICameraUtilsWidget), CameraRowHeight);
        RectTransform root = (RectTransform)view.Transform;
        Column(root, 0f);
        // Line returns the padded inner area, so the anchor fractions below are shares of that
        // area and not of the full row.
        RectTransform cameras = Line(root, "Cameras");
        view.enumerateCamerasButton = Button(cameras, "Enumerate", out Text enumerate);
        Stretch(view.enumerateCamerasButton.RectTransform, 0f, 0f, 0.38f, 1f);
        enumerate.Value = "Камеры";
        Outlined(enumerate);
        view.cameraDropdown = Dropdown(cameras, "CameraDropdown");
        Stretch(view.cameraDropdown.RectTransform, 0.4f, 0f, 1f, 1f);

        RectTransform presets = Line(root, "Presets");
        view.presetsDropdown = Dropdown(presets, "PresetsDropdown");
        Stretch(view.presetsDropdown.RectTransform, 0f, 0f, 0.68f, 1f);
        view.applyPresetButton = Button(presets, "Apply", out Text apply);
        Stretch(view.applyPresetButton.RectTransform, 0.7f, 0f, 1f, 1f);
        apply.Value = "OK";
        Outlined(apply);

        (view.cameraSizeSlider, view.cameraSizeLabel) = LabelledSlider(root, "Size", CameraSizeMin, CameraSizeMax);
        (view.cameraDistanceSlider, view.cameraDistanceLabel) = LabelledSlider(root, "Distance", -CameraDistanceRange, CameraDistanceRange);
        return view;
    }

    public static UIColorSchemesWidget ColorSchemesWidget()
    {
        UIColorSchemesWidget view = Row<UIColorSchemesWidget>(nameof(UIColorSchemesWidget), SchemesRowHeight);
        RectTransform root = (RectTransform)view.Transform;
        Column(root, 0f);
        view.schemesList = Dropdown(Line(root, "Schemes"), "Dropdown");
        view.presetsList = Dropdown(Line(root, "Presets"), "Dropdown");
        view.propertiesList = Dropdown(Line(root, "Properties"), "Dropdown");
        RectTransform tools = Line(root, "Tools");
        view.revertButton = Button(tools, "Revert", out Text revert);
        Stretch(view.revertButton.RectTransform, 0f, 0f, 0.3f, 1f);
        revert.Value = "сброс";
        Outlined(revert);
        RectTransform strip = Node(tools, "Gradient");
        Stretch(strip, 0.32f, 0.2f, 1f, 0.8f);
        view.gradientImage = strip.GameObject.AddComponent<RawImage>();
        // Added last, so it comes below the four lines in the column.
        view.colorWidget = Nested(root, ColorWidget(), "Color");
        return view;
    }

    /// <summary>
    /// Adds the outline to the text's own object and returns the same text, so the call can wrap a
    /// label while it is being assigned.
    /// </summary>
    private static Text Outlined(Text text)
    {
        text.GameObject.AddComponent<Outline>();
        return text;
    }

    /// <summary>
    /// Moves a finished view under a new parent. With false as the second argument it keeps its
    /// local layout values, and so is placed relative to the new parent instead of holding its
    /// world position.
    /// </summary>
    private static T Nested<T>(Transform parent, T child, string name)
        where T : Component
    {
        child.GameObject.Name = name;
        child.Transform.SetParent(parent, false);
        return child;
    }

    /// <summary>A full-width line of a row-height inside a column.</summary>
    private static RectTransform Line(Transform parent, string name)
    {
        RectTransform line = Node(parent, name);
        line.GameObject.AddComponent<LayoutElement>().MinHeight = RowHeight;
        // The outer node carries the height for the column and the inner one the padding. Half a
        // Padding above and below adds up to one full Padding between the contents of adjoining
        // lines.
        RectTransform area = Node(line, "Area");
        area.OffsetMin = new Vector2(Padding * 2f, Padding / 2f);
        area.OffsetMax = new Vector2(-Padding * 2f, -Padding / 2f);
        return area;
    }

    /// <summary>
    /// Sets only the range and the layout; the slider's value, the label's text and the listeners
    /// are left to the code that uses the view.
    /// </summary>
    private static (Slider Slider, Text Label) LabelledSlider(Transform parent, string name, float min, float max)
    {
        RectTransform line = Line(parent, name);
        Slider slider = Slider(line, "Slider");
        Stretch(slider.RectTransform, 0f, 0.25f, 0.78f, 0.75f);
        slider.MinValue = min;
        slider.MaxValue = max;
        Text label = Outlined(Label(line, "Value", TextAnchor.MiddleRight));
        Stretch(label.RectTransform, 0.8f, 0f, 1f, 1f);
        return (slider, label);
    }

    private static Slider ChannelSlider(Transform parent, string name, Color tint)
    {
        Slider slider = Slider(parent, name);
        slider.GameObject.AddComponent<LayoutElement>().MinHeight = 60f;
        // The tint is applied only when the slider has a fill with an Image; without one the
        // slider is returned untinted.
        if (slider.FillRect != null && slider.FillRect.GetComponent<Image>() is { } fill)
        {
            fill.Color = tint;
        }

        return slider;
    }
}
