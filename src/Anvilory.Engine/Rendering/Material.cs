namespace Anvilory.Engine.Rendering;

/// <summary>
/// A shader with property values and keywords. Properties are kept by id (<see cref="Shader.PropertyToID"/>); the
/// name overloads look the id up. Assets are shared: renderers hand out instance copies through their
/// <c>Material</c> property. <see cref="Version"/> grows on every change. Main thread only.
/// </summary>
public sealed partial class Material : EngineObject, ICopyableAsset
{
    private static readonly int ColorId = Shader.PropertyToID("_Color");
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    private readonly Dictionary<int, float> floats = [];
    private readonly Dictionary<int, Color> colors = [];
    private readonly Dictionary<int, Vector4> vectors = [];
    private readonly Dictionary<int, Texture?> textures = [];
    private readonly Dictionary<int, Vector4> textureScaleOffsets = [];
    private readonly Dictionary<int, Matrix4x4> matrices = [];
    private readonly Dictionary<int, float[]> floatArrays = [];
    private readonly Dictionary<int, Color[]> colorArrays = [];
    private readonly Dictionary<int, Vector4[]> vectorArrays = [];
    private readonly List<string> keywords = [];
    private Shader shader;
    private int? renderQueue;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader, values, keywords and render queue; textures stay shared.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>A copy (what Instantiate makes of a material).</summary>
    public EngineObject CopyAsset() => new Material(this);

    /// <summary>Grows on every change of shader, value, keyword or queue.</summary>
    public int Version { get; private set; }

    public Shader Shader
    {
        get => shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(shader, value))
            {
                shader = value;
                Version++;
            }
        }
    }

    /// <summary>The material's own queue when set, else the shader's. Setting -1 goes back to the shader's.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? shader.RenderQueue;
        set
        {
            int? next = value < 0 ? null : value;
            if (renderQueue != next)
            {
                renderQueue = next;
                Version++;
            }
        }
    }

    public bool IsTransparent => RenderQueue >= Rendering.RenderQueue.TransparentThreshold;

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTexId);
        set => SetTextureScale(MainTexId, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexId);
        set => SetTextureOffset(MainTexId, value);
    }

    /// <summary>The enabled keywords, in the order they were enabled. Setting replaces them.</summary>
    public string[] ShaderKeywords
    {
        get => keywords.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            string[] next = value.Distinct(StringComparer.Ordinal).ToArray();
            if (!next.SequenceEqual(keywords, StringComparer.Ordinal))
            {
                keywords.Clear();
                keywords.AddRange(next);
                Version++;
            }
        }
    }

    public IReadOnlyList<string> EnabledKeywords => keywords;

    /// <summary>Whether the shader declares the property or a value was set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int id) => shader.Declares(id) || floats.ContainsKey(id) || colors.ContainsKey(id)
        || vectors.ContainsKey(id) || textures.ContainsKey(id) || matrices.ContainsKey(id) || floatArrays.ContainsKey(id)
        || colorArrays.ContainsKey(id) || vectorArrays.ContainsKey(id);

    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (!keywords.Contains(keyword, StringComparer.Ordinal))
        {
            keywords.Add(keyword);
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword, StringComparer.Ordinal);

    /// <summary>Takes every value, keyword and the queue of <paramref name="source"/>; the shader stays.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        CopyInto(source.floats, floats);
        CopyInto(source.colors, colors);
        CopyInto(source.vectors, vectors);
        CopyInto(source.textures, textures);
        CopyInto(source.textureScaleOffsets, textureScaleOffsets);
        CopyInto(source.matrices, matrices);
        floatArrays.Clear();
        foreach (var (k, v) in source.floatArrays)
        {
            floatArrays[k] = (float[])v.Clone();
        }

        colorArrays.Clear();
        foreach (var (k, v) in source.colorArrays)
        {
            colorArrays[k] = (Color[])v.Clone();
        }

        vectorArrays.Clear();
        foreach (var (k, v) in source.vectorArrays)
        {
            vectorArrays[k] = (Vector4[])v.Clone();
        }

        keywords.Clear();
        keywords.AddRange(source.keywords);
        renderQueue = source.renderQueue;
        Version++;
    }

    private static void CopyInto<TValue>(Dictionary<int, TValue> from, Dictionary<int, TValue> to)
    {
        to.Clear();
        foreach (var (k, v) in from)
        {
            to[k] = v;
        }
    }
}
