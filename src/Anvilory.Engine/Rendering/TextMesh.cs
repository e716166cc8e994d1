namespace Anvilory.Engine.Rendering;

/// <summary>
/// Text in the world, in the object's xy plane facing -z. One line is <see cref="FontSize"/> x <see cref="CharacterSize"/>
/// / 10 world units high; the backend draws it with the program's font.
/// </summary>
public sealed class TextMesh : Renderer
{
    // World height of one line per unit of font size and character size.
    private const float LineHeightPerSize = 0.1f;

    // Average glyph advance as a fraction of the line height, for bounds only.
    private const float AverageAdvance = 0.55f;

    [SerializeField]
    private string text = string.Empty;

    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private float characterSize = 1f;

    [SerializeField]
    private int fontSize = 10;

    [SerializeField]
    private TextAnchor anchor = TextAnchor.MiddleCenter;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float CharacterSize
    {
        get => characterSize;
        set => characterSize = value;
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAnchor Anchor
    {
        get => anchor;
        set => anchor = value;
    }

    /// <summary>World height of one line.</summary>
    public float LineHeight => fontSize * characterSize * LineHeightPerSize;

    /// <summary>Where the anchor point lies within the text block (0..1 from the bottom-left).</summary>
    public Vector2 AnchorPivot => anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 1f),
        TextAnchor.UpperCenter => new(0.5f, 1f),
        TextAnchor.UpperRight => new(1f, 1f),
        TextAnchor.MiddleLeft => new(0f, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 0f),
        TextAnchor.LowerCenter => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    public override Bounds LocalBounds
    {
        get
        {
            string[] lines = text.Split('\n');
            var size = new Vector2(lines.Max(l => l.Length) * LineHeight * AverageAdvance, lines.Length * LineHeight);
            return new Bounds(new Vector3((new Vector2(0.5f) - AnchorPivot) * size, 0f), new Vector3(size, 0f));
        }
    }
}
