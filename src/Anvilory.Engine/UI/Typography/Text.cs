namespace Anvilory.Engine.UI.Typography;

/// <summary>
/// A label: a string in a TTF font at a size in canvas units, aligned inside its rect, wrapped or overflowing, with
/// optional best fit (the largest size between the limits that fits). Measured through <see cref="TextMetrics"/>.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    [SerializeField]
    private string text = string.Empty;

    [SerializeField]
    private Font? font;

    [SerializeField]
    private int fontSize = 40;

    [SerializeField]
    private TextAnchor alignment = TextAnchor.UpperLeft;

    [SerializeField]
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    [SerializeField]
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    [SerializeField]
    private float lineSpacing = 1f;

    private List<string>? cachedLines;
    private string? cachedText;
    private Font? cachedFont;
    private int cachedSize;
    private float? cachedWrap;
    private ITextMeasurer? cachedMeasurer;
    private ((string, Font, Vector2, int, int, float, HorizontalWrapMode, ITextMeasurer) Key, int Size)? bestFit;
    private ((string, Font, int, ITextMeasurer) Key, float Width)? preferredWidth;

    [SerializeField]
    private bool resizeTextForBestFit;

    [SerializeField]
    private int resizeTextMinSize = 10;

    [SerializeField]
    private int resizeTextMaxSize = 40;

    public string Value
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The font; null draws with <see cref="Typography.Font.Default"/>.</summary>
    public Font? Font
    {
        get => font;
        set => font = value;
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => horizontalOverflow = value;
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => verticalOverflow = value;
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = value;
    }

    public bool ResizeTextForBestFit
    {
        get => resizeTextForBestFit;
        set => resizeTextForBestFit = value;
    }

    public int ResizeTextMinSize
    {
        get => resizeTextMinSize;
        set => resizeTextMinSize = Math.Max(1, value);
    }

    public int ResizeTextMaxSize
    {
        get => resizeTextMaxSize;
        set => resizeTextMaxSize = Math.Max(1, value);
    }

    /// <summary>The size actually drawn this frame (differs from <see cref="FontSize"/> under best fit).</summary>
    public int ResolvedFontSize => resizeTextForBestFit ? BestFitSize(RectTransform.Size) : fontSize;

    public Font ResolvedFont => font ?? Font.Default;

    /// <summary>Width of the text on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            // Layout asks every frame; kept while the text, font, size and measurer stay, as the broken lines are.
            Font f = ResolvedFont;
            var key = (text, f, fontSize, TextMetrics.Measurer);
            if (preferredWidth is not { } known || known.Key != key)
            {
                preferredWidth = (key, TextLayout.WidestLine(TextLayout.BreakLines(text, f, fontSize, null), f, fontSize));
            }

            return preferredWidth.Value.Width;
        }
    }

    /// <summary>Height of the text wrapped at the rect's current width.</summary>
    public float PreferredHeight => Lines(fontSize, RectTransform.Size.X).Count * TextMetrics.LineHeight(fontSize, lineSpacing);

    float ILayoutElement.MinWidth => 0f;

    float ILayoutElement.PreferredWidth => PreferredWidth;

    float ILayoutElement.FlexibleWidth => -1f;

    float ILayoutElement.MinHeight => 0f;

    float ILayoutElement.PreferredHeight => PreferredHeight;

    float ILayoutElement.FlexibleHeight => -1f;

    int ILayoutElement.LayoutPriority => 0;

    /// <summary>A copy of the lines as they are drawn now.</summary>
    public IReadOnlyList<string> GetLines() => [.. Lines(ResolvedFontSize, RectTransform.Size.X)];

    public override void SetNativeSize() => RectTransform.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);

    protected internal override void Populate(UiDrawContext context)
    {
        if (text.Length == 0)
        {
            return;
        }

        Rect rect = RectTransform.Rect;
        int size = ResolvedFontSize;
        Font f = ResolvedFont;
        List<string> lines = Lines(size, rect.Width);
        float lineHeight = TextMetrics.LineHeight(size, lineSpacing);
        int count = lines.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate && lineHeight > 0f)
        {
            count = Math.Min(count, Math.Max(0, (int)MathF.Floor((rect.Height + 0.01f) / lineHeight)));
        }

        float blockHeight = count * lineHeight;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2f,
            _ => rect.YMin + blockHeight,
        };

        for (int i = 0; i < count; i++)
        {
            float width = TextMetrics.MeasureWidth(f, lines[i], size);
            float x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2f,
                _ => rect.XMax - width,
            };
            float lineTop = top - i * lineHeight;
            context.AddText(lines[i], f, size, new Rect(x, lineTop - lineHeight, width, lineHeight), Color);
        }
    }

    /// <summary>The broken lines, kept while the text, font, size, width and measurer stay: callers must not change the list.</summary>
    private List<string> Lines(int size, float width)
    {
        Font f = ResolvedFont;
        float? wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(0f, width) : null;
        ITextMeasurer measurer = TextMetrics.Measurer;
        // Compared by content: a counter sets a new string of the same text every frame.
        if (cachedLines == null || !string.Equals(cachedText, text, StringComparison.Ordinal) || !ReferenceEquals(cachedFont, f) || cachedSize != size ||
            cachedWrap != wrap || !ReferenceEquals(cachedMeasurer, measurer))
        {
            // The list is reused: the caller reads it only until the next change.
            cachedLines = TextLayout.BreakLines(text, f, size, wrap, cachedLines ?? []);
            cachedText = text;
            cachedFont = f;
            cachedSize = size;
            cachedWrap = wrap;
            cachedMeasurer = measurer;
        }

        return cachedLines;
    }

    private int BestFitSize(Vector2 area)
    {
        var key = (text, ResolvedFont, area, resizeTextMinSize, resizeTextMaxSize, lineSpacing, horizontalOverflow, TextMetrics.Measurer);
        if (bestFit is { } known && known.Key == key)
        {
            return known.Size;
        }

        int size = SearchBestFit(area);
        bestFit = (key, size);
        return size;
    }

    private int SearchBestFit(Vector2 area)
    {
        int lo = Math.Min(resizeTextMinSize, resizeTextMaxSize);
        int hi = Math.Max(resizeTextMinSize, resizeTextMaxSize);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid, area))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    private bool Fits(int size, Vector2 area)
    {
        List<string> lines = TextLayout.BreakLines(text, ResolvedFont, size, horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(0f, area.X) : null);
        if (lines.Count * TextMetrics.LineHeight(size, lineSpacing) > area.Y + 0.01f)
        {
            return false;
        }

        return TextLayout.WidestLine(lines, ResolvedFont, size) <= area.X + 0.01f;
    }
}
