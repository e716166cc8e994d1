namespace Anvilory.Framework.DevTools.UaMenu.Templates;

/// <summary>Small builders of the UA menu's UI trees (canvas units of the 1080 × 1920 reference).</summary>
internal static class UaTemplateKit
{
    public const float RowHeight = 110f;
    public const int FontSize = 38;
    public const float Padding = 12f;
    public const float ToggleBoxSize = 64f;
    public const int SmallFontSize = 28;

    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.13f, 0.92f);
    public static readonly Color BarColor = new(0.14f, 0.16f, 0.22f, 1f);
    public static readonly Color ControlColor = new(0.24f, 0.27f, 0.36f, 1f);
    public static readonly Color AccentColor = new(1f, 0.72f, 0.22f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.97f, 1f);
    public static readonly Color DimTextColor = new(0.65f, 0.67f, 0.74f, 1f);

    /// <summary>A new node filling its parent.</summary>
    public static RectTransform Node(Transform? parent, string name) => UiBuilder.Stretch(UiBuilder.Node(parent, name));

    /// <summary>Anchors the rect to a share of its parent with no offsets.</summary>
    public static RectTransform Stretch(RectTransform rect, float minX, float minY, float maxX, float maxY) =>
        UiBuilder.Stretch(rect, new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>The root of a widget template: a row of fixed height with its view component.</summary>
    public static T Row<T>(string name, float height = RowHeight)
        where T : Component
    {
        RectTransform root = Node(null, name);
        var layout = root.GameObject.AddComponent<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        return root.GameObject.AddComponent<T>();
    }

    public static Image Fill(GameObject go, Color color, string sprite = "UI/panel") => UiBuilder.AddImage(go, sprite, color);

    public static Text Label(Transform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft, int size = FontSize) =>
        UiBuilder.AddText(Node(parent, name).GameObject, string.Empty, size, TextColor, alignment: alignment);

    /// <summary>The caption on the left part of a row.</summary>
    public static Text Caption(Transform row, float share = 0.42f)
    {
        Text caption = Label(row, "Label");
        Stretch(caption.RectTransform, 0f, 0f, share, 1f);
        caption.RectTransform.OffsetMin = new Vector2(Padding * 2f, 0f);
        return caption;
    }

    /// <summary>The control area on the right part of a row.</summary>
    public static RectTransform ControlArea(Transform row, float from = 0.42f)
    {
        RectTransform area = Node(row, "Control");
        Stretch(area, from, 0f, 1f, 1f);
        area.OffsetMin = new Vector2(Padding, Padding);
        area.OffsetMax = new Vector2(-Padding * 2f, -Padding);
        return area;
    }

    public static Button Button(Transform parent, string name, out Text text, Color? color = null)
    {
        RectTransform rect = Node(parent, name);
        Image image = Fill(rect.GameObject, color ?? ControlColor, "UI/button");
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        text = Label(rect, "Text", TextAnchor.MiddleCenter);
        return button;
    }

    public static Slider Slider(Transform parent, string name)
    {
        RectTransform rect = Node(parent, name);
        Fill(Node(rect, "Background").GameObject, ControlColor, "UI/pill");
        RectTransform fillArea = Node(rect, "Fill Area");
        RectTransform fill = Node(fillArea, "Fill");
        Fill(fill.GameObject, AccentColor, "UI/pill");
        RectTransform handleArea = Node(rect, "Handle Slide Area");
        RectTransform handle = Node(handleArea, "Handle");
        handle.SizeDelta = new Vector2(48f, 0f);
        Fill(handle.GameObject, TextColor, "UI/circle");
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    public static InputField Input(Transform parent, string name, out Text placeholder)
    {
        RectTransform rect = Node(parent, name);
        Image image = Fill(rect.GameObject, ControlColor);
        Text text = Label(rect, "Text");
        text.RectTransform.OffsetMin = new Vector2(Padding, 0f);
        placeholder = Label(rect, "Placeholder");
        placeholder.RectTransform.OffsetMin = new Vector2(Padding, 0f);
        placeholder.Color = DimTextColor;
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>A toggle with a check mark on the left and a caption (the first text inside it).</summary>
    public static Toggle Toggle(Transform parent, string name)
    {
        RectTransform rect = Node(parent, name);
        RectTransform box = Node(rect, "Background");
        Stretch(box, 0f, 0.5f, 0f, 0.5f);
        box.SizeDelta = new Vector2(ToggleBoxSize, ToggleBoxSize);
        box.AnchoredPosition = new Vector2(ToggleBoxSize / 2f, 0f);
        Image background = Fill(box.GameObject, ControlColor);
        RectTransform mark = Node(box, "Checkmark");
        Stretch(mark, 0.2f, 0.2f, 0.8f, 0.8f);
        Image check = Fill(mark.GameObject, AccentColor, "UI/circle");
        Text caption = Label(rect, "Label");
        caption.RectTransform.OffsetMin = new Vector2(ToggleBoxSize + Padding * 2f, 0f);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        return toggle;
    }

    public static Dropdown Dropdown(Transform parent, string name)
    {
        RectTransform rect = Node(parent, name);
        Image image = Fill(rect.GameObject, ControlColor);
        Text caption = Label(rect, "Label");
        caption.RectTransform.OffsetMin = new Vector2(Padding, 0f);

        RectTransform template = Node(rect, "Template");
        template.AnchorMin = Vector2.Zero;
        template.AnchorMax = new Vector2(1f, 0f);
        template.Pivot = new Vector2(0.5f, 1f);
        template.SizeDelta = new Vector2(0f, 400f);
        Fill(template.GameObject, BarColor);
        var list = template.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildForceExpandHeight = false;
        RectTransform item = Toggle(template, "Item").RectTransform;
        var itemLayout = item.GameObject.AddComponent<LayoutElement>();
        itemLayout.MinHeight = 80f;
        template.GameObject.SetActive(false);

        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        return dropdown;
    }

    public static VerticalLayoutGroup Column(RectTransform rect, float spacing = 8f)
    {
        var column = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = true;
        return column;
    }
}
