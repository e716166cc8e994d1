using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using static Anvilory.Framework.DevTools.UaMenu.Templates.UaTemplateKit;

namespace Anvilory.Framework.DevTools.UaMenu.Templates;

/// <summary>The view templates of the widget kinds, built in code.</summary>
internal static class UaWidgetTemplates
{
    private const float ColorExpandedHeight = 420f;
    private const float TransformExpandedHeight = RowHeight * 4f;

    public static IReadOnlyList<(string Name, Func<GameObject> Build)> All { get; } = new (string, Func<GameObject>)[]
    {
        ("ButtonWidget", () => ButtonWidget().GameObject),
        ("DoubleButtonWidget", () => DoubleButtonWidget().GameObject),
        ("DropdownWidget", () => DropdownWidget().GameObject),
        ("InputWidget", () => InputWidget().GameObject),
        ("RadioWidget", () => RadioWidget().GameObject),
        ("SeparatorWidget", () => SeparatorWidget().GameObject),
        ("SliderWidget", () => SliderWidget().GameObject),
        ("SwitchWidget", () => SwitchWidget().GameObject),
        ("TumblerWidget", () => TumblerWidget().GameObject),
        ("ColorWidget", () => ColorWidget().GameObject),
        ("Vector2Widget", () => Vector2Widget().GameObject),
        ("Vector3Widget", () => Vector3Widget().GameObject),
        ("TransformWidget", () => TransformWidget().GameObject),
        ("WidgetGroup", () => WidgetGroup().GameObject),
        ("ColorSchemeWidget", () => ColorSchemeWidget().GameObject),
    };

    public static SeparatorView SeparatorWidget()
    {
        SeparatorView view = Row<SeparatorView>("SeparatorWidget", RowHeight * 0.7f);
        view.label = Label(view.Transform, "Label", TextAnchor.MiddleCenter);
        view.label.Color = AccentColor;
        return view;
    }

    public static ButtonView ButtonWidget()
    {
        ButtonView view = Row<ButtonView>("ButtonWidget");
        view.label = Caption(view.Transform);
        view.button = Button(ControlArea(view.Transform), "Button", out Text text);
        view.buttonText = text;
        return view;
    }

    public static DoubleButtonView DoubleButtonWidget()
    {
        DoubleButtonView view = Row<DoubleButtonView>("DoubleButtonWidget");
        RectTransform area = ControlArea(view.Transform, 0f);
        area.OffsetMin = new Vector2(Padding * 2f, Padding);
        view.button = Button(area, "MainButton", out Text main);
        Stretch(view.button.RectTransform, 0f, 0f, 0.49f, 1f);
        view.buttonText = main;
        view.secondaryButton = Button(area, "SecondaryButton", out Text secondary);
        Stretch(view.secondaryButton.RectTransform, 0.51f, 0f, 1f, 1f);
        view.secondaryButtonText = secondary;
        return view;
    }

    public static TumblerView TumblerWidget()
    {
        TumblerView view = Row<TumblerView>("TumblerWidget");
        view.label = Caption(view.Transform, 0.7f);
        RectTransform area = ControlArea(view.Transform, 0.72f);
        view.button = Button(area, "Button", out Text text);
        text.Value = string.Empty;
        RectTransform on = Node(view.button.Transform, "On");
        Fill(on.GameObject, AccentColor, "UI/pill");
        Label(on, "Text", TextAnchor.MiddleCenter).Value = "ВКЛ";
        RectTransform off = Node(view.button.Transform, "Off");
        Fill(off.GameObject, ControlColor, "UI/pill");
        Label(off, "Text", TextAnchor.MiddleCenter).Value = "ВЫКЛ";
        view.onIndicator = on.GameObject;
        view.offIndicator = off.GameObject;
        on.GameObject.SetActive(false);
        return view;
    }

    public static DropdownView DropdownWidget()
    {
        DropdownView view = Row<DropdownView>("DropdownWidget");
        view.label = Caption(view.Transform);
        view.dropdown = Dropdown(ControlArea(view.Transform), "Dropdown");
        return view;
    }

    public static RadioView RadioWidget()
    {
        RadioView view = Row<RadioView>("RadioWidget", RowHeight * 2f);
        view.label = Caption(view.Transform);
        RectTransform area = ControlArea(view.Transform);
        var layout = area.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Padding;
        view.toggleGroup = area.GameObject.AddComponent<ToggleGroup>();
        Toggle template = Toggle(view.Transform, "ToggleTemplate");
        template.GameObject.SetActive(false);
        view.toggleTemplate = template;
        return view;
    }

    public static SwitchView SwitchWidget()
    {
        SwitchView view = Row<SwitchView>("SwitchWidget");
        view.label = Caption(view.Transform);
        RectTransform area = ControlArea(view.Transform);
        view.leftButton = Button(area, "Left", out Text left);
        left.Value = "<";
        Stretch(view.leftButton.RectTransform, 0f, 0f, 0.18f, 1f);
        view.rightButton = Button(area, "Right", out Text right);
        right.Value = ">";
        Stretch(view.rightButton.RectTransform, 0.82f, 0f, 1f, 1f);
        view.value = Label(area, "Value", TextAnchor.MiddleCenter);
        Stretch(view.value.RectTransform, 0.2f, 0f, 0.8f, 1f);
        return view;
    }

    public static InputView InputWidget()
    {
        InputView view = Row<InputView>("InputWidget");
        view.label = Caption(view.Transform);
        view.inputField = Input(ControlArea(view.Transform), "InputField", out Text placeholder);
        view.inputField.ContentType = InputContentType.DecimalNumber;
        view.placeholder = placeholder;
        return view;
    }

    public static SliderView SliderWidget()
    {
        SliderView view = Row<SliderView>("SliderWidget");
        view.label = Caption(view.Transform, 0.34f);
        RectTransform area = ControlArea(view.Transform, 0.36f);
        view.slider = Slider(area, "Slider");
        Stretch(view.slider.RectTransform, 0f, 0.25f, 0.78f, 0.75f);
        view.currentValue = Label(area, "Value", TextAnchor.MiddleRight);
        Stretch(view.currentValue.RectTransform, 0.8f, 0f, 1f, 1f);
        return view;
    }

    public static ColorView ColorWidget()
    {
        ColorView view = Row<ColorView>("ColorWidget", RowHeight);
        view.initialHeight = RowHeight;
        view.expandedHeight = ColorExpandedHeight;
        RectTransform header = Node(view.Transform, "Header");
        Stretch(header, 0f, 1f, 1f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, RowHeight);
        view.label = Caption(header, 0.5f);
        RectTransform buttons = ControlArea(header, 0.5f);
        view.expandButton = Button(buttons, "Expand", out Text expand);
        expand.Value = "+";
        Stretch(view.expandButton.RectTransform, 0f, 0f, 0.3f, 1f);
        view.revertButton = Button(buttons, "Revert", out Text revert);
        revert.Value = "сброс";
        revert.FontSize = SmallFontSize;
        Stretch(view.revertButton.RectTransform, 0.35f, 0f, 0.65f, 1f);
        RectTransform swatch = Node(buttons, "Swatch");
        Stretch(swatch, 0.7f, 0f, 1f, 1f);
        Image preview = Fill(swatch.GameObject, Color.White);

        RectTransform editor = Node(view.Transform, "Editor");
        editor.OffsetMax = new Vector2(-Padding * 2f, -RowHeight);
        editor.OffsetMin = new Vector2(Padding * 2f, Padding);
        Column(editor);
        Slider red = ChannelSlider(editor, "Red", new Color(0.9f, 0.3f, 0.3f, 1f));
        Slider green = ChannelSlider(editor, "Green", new Color(0.3f, 0.85f, 0.4f, 1f));
        Slider blue = ChannelSlider(editor, "Blue", new Color(0.35f, 0.5f, 1f, 1f));
        view.alphaSlider = ChannelSlider(editor, "Alpha", TextColor);
        view.colorPicker = view.GameObject.AddComponent<ColorPicker>();
        view.colorPicker.Bind(red, green, blue, null, preview);
        view.colorEditorObject = editor.GameObject;
        editor.GameObject.SetActive(false);
        return view;
    }

    public static Vector2View Vector2Widget()
    {
        Vector2View view = Row<Vector2View>("Vector2Widget");
        view.label = Caption(view.Transform, 0.3f);
        RectTransform area = ControlArea(view.Transform, 0.3f);
        (view.xInputField, view.xDragHandle) = Axis(area, "X", 0f, 0.42f);
        (view.yInputField, view.yDragHandle) = Axis(area, "Y", 0.44f, 0.86f);
        view.resetButton = ResetButton(area);
        return view;
    }

    public static Vector3View Vector3Widget()
    {
        Vector3View view = Row<Vector3View>("Vector3Widget");
        view.label = Caption(view.Transform, 0.3f);
        RectTransform area = ControlArea(view.Transform, 0.3f);
        (view.xInputField, view.xDragHandle) = Axis(area, "X", 0f, 0.28f);
        (view.yInputField, view.yDragHandle) = Axis(area, "Y", 0.29f, 0.57f);
        (view.zInputField, view.zDragHandle) = Axis(area, "Z", 0.58f, 0.86f);
        view.resetButton = ResetButton(area);
        return view;
    }

    public static TransformView TransformWidget()
    {
        TransformView view = Row<TransformView>("TransformWidget", TransformExpandedHeight);
        view.initialHeight = RowHeight;
        view.expandedHeight = TransformExpandedHeight;
        RectTransform header = Node(view.Transform, "Header");
        Stretch(header, 0f, 1f, 1f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, RowHeight);
        view.label = Caption(header, 0.7f);
        view.expandButton = Button(ControlArea(header, 0.75f), "Expand", out Text expand);
        expand.Value = "+";

        RectTransform editor = Node(view.Transform, "Editor");
        editor.OffsetMax = new Vector2(0f, -RowHeight);
        Column(editor, 0f);
        view.positionView = SubVector(editor, "Position");
        view.rotationView = SubVector(editor, "Rotation");
        view.scaleView = SubVector(editor, "Scale");
        view.editorObject = editor.GameObject;
        return view;
    }

    public static WidgetGroupView WidgetGroup()
    {
        WidgetGroupView view = Row<WidgetGroupView>("WidgetGroup");
        Column(view.RectTransform(), 0f);
        view.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = -1f;

        RectTransform header = Node(view.Transform, "Header");
        header.GameObject.AddComponent<LayoutElement>().MinHeight = RowHeight;
        Fill(header.GameObject, BarColor);
        view.expandToggle = Toggle(header, "Expand");
        view.expandToggle.RectTransform.OffsetMin = new Vector2(Padding * 2f, 0f);
        view.label = view.expandToggle.GetComponentInChildren<Text>(true);

        RectTransform group = Node(view.Transform, "Group");
        Column(group, 4f).Padding = new RectOffset(24, 0, 0, 0);
        group.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.groupObject = group.GameObject;
        view.container = group;
        return view;
    }

    public static ColorSchemeView ColorSchemeWidget()
    {
        ColorSchemeView view = Row<ColorSchemeView>("ColorSchemeWidget");
        Column(view.RectTransform(), 0f);
        view.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = -1f;
        view.schemesList = Nested(view, DropdownWidget(), "Schemes");
        view.presetsList = Nested(view, DropdownWidget(), "Presets");
        view.targetsList = Nested(view, DropdownWidget(), "Targets");
        view.propertiesList = Nested(view, DropdownWidget(), "Properties");
        view.colorWidget = Nested(view, ColorWidget(), "Color");
        return view;
    }

    private static T Nested<T>(Component parent, T child, string name)
        where T : Component
    {
        child.GameObject.Name = name;
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;

    private static Slider ChannelSlider(Transform parent, string name, Color tint)
    {
        Slider slider = Slider(parent, name);
        slider.GameObject.AddComponent<LayoutElement>().MinHeight = 60f;
        if (slider.FillRect != null && slider.FillRect.GetComponent<Image>() is { } fill)
        {
            fill.Color = tint;
        }

        return slider;
    }

    private static (InputField Field, EventTrigger Handle) Axis(Transform area, string axis, float from, float to)
    {
        RectTransform box = Node(area, axis);
        Stretch(box, from, 0f, to, 1f);
        Text handleText = Label(box, "Handle", TextAnchor.MiddleCenter);
        Stretch(handleText.RectTransform, 0f, 0f, 0.25f, 1f);
        handleText.Value = axis;
        handleText.Color = AccentColor;
        handleText.RaycastTarget = true;
        EventTrigger handle = handleText.GameObject.AddComponent<EventTrigger>();
        InputField field = Input(box, "Field", out _);
        Stretch(field.RectTransform, 0.27f, 0f, 1f, 1f);
        field.ContentType = InputContentType.DecimalNumber;
        return (field, handle);
    }

    private static Button ResetButton(Transform area)
    {
        Button reset = Button(area, "Reset", out Text text);
        text.Value = "0";
        Stretch(reset.RectTransform, 0.88f, 0f, 1f, 1f);
        return reset;
    }

    private static Vector3View SubVector(Transform parent, string name)
    {
        Vector3View view = Vector3Widget();
        view.GameObject.Name = name;
        view.Transform.SetParent(parent, false);
        return view;
    }
}
