/*
 * Holds the fixed set of shaders and the process-wide numbering of property names. Static
 * initialisation runs BuildShaders once, which creates each shader through the private constructor
 * and indexes it by full name; Find then resolves aliases and reads that index. Property names
 * turn into ids in PropertyToID, and those ids key the per-shader dictionaries, so a lookup by
 * property needs an id from there. After construction the shaders are only read, while the id
 * tables keep growing as new names arrive.
 */
using System.Collections.Concurrent;

namespace Anvilory.Engine.Rendering;

/// <summary>
/// A named shader: one of the backend's fixed programs (<see cref="ShaderKind"/>) with the properties and keywords it
/// declares. Shaders are process-wide and immutable; property ids are stable for the process and safe from any thread.
/// </summary>
public sealed class Shader
{
    /// <summary>
    /// RenderAssetFiles.ReadMaterial spells this value out as its fallback, so a change here must
    /// be made there too, or the fallback lookup returns null.
    /// </summary>
    public const string LitName = "Anvilory/Lit";
    public const string UnlitName = "Anvilory/Unlit";
    public const string TransparentName = "Anvilory/Transparent";
    public const string ParticlesAdditiveName = "Anvilory/ParticlesAdditive";
    public const string GradientBackgroundName = "Anvilory/GradientBackground";
    public const string LitMaskedName = "Anvilory/LitMasked";
    public const string MaskBrushName = "Anvilory/MaskBrush";

    /// <summary>
    /// Ids by name and names by id; PropertyToID fills both. Ordinal comparison makes "_Color" and
    /// "_color" two different properties.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<int, string> names = new();
    /// <summary>
    /// Incremented before use, so the first id is 1 and 0 never stands for a property.
    /// </summary>
    private static int nextId;

    /// <summary>
    /// Must stay below the id tables and the counter: static initialisers run in textual order, and
    /// BuildShaders calls PropertyToID, which would find those tables still null.
    /// </summary>
    private static readonly Dictionary<string, Shader> byName = BuildShaders();

    // Short names content may use, mapped onto the fixed set.
    private static readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal)
    {
        ["Lit"] = LitName,
        ["Unlit"] = UnlitName,
        ["Transparent"] = TransparentName,
        ["Sprite"] = TransparentName,
        ["ParticlesAdditive"] = ParticlesAdditiveName,
        ["GradientBackground"] = GradientBackgroundName,
        ["LitMasked"] = LitMaskedName,
        ["MaskBrush"] = MaskBrushName,
    };

    /// <summary>
    /// Keyed by property id. This is the declared set that both default lookups check against.
    /// </summary>
    private readonly Dictionary<int, ShaderPropertyType> properties;
    private readonly Dictionary<int, float> defaultFloats;
    private readonly Dictionary<int, Color> defaultColors;

    private Shader(string name, ShaderKind kind, int renderQueue, int passCount, (string Name, ShaderPropertyType Type)[] declared, string[] keywords)
    {
        Name = name;
        Kind = kind;
        RenderQueue = renderQueue;
        PassCount = passCount;
        // Throws if a shader declares the same name twice, which would fail the type's static
        // initialisation and so make every use of Shader fail.
        properties = declared.ToDictionary(p => PropertyToID(p.Name), p => p.Type);
        Keywords = keywords;
        // Each shader gets the same defaults whether or not it declares the properties;
        // TryGetDefaultFloat and TryGetDefaultColor filter by declaration. A new default therefore
        // goes here once, and has effect only for shaders that list the property.
        defaultFloats = new Dictionary<int, float>
        {
            [PropertyToID("_ColorBrightness")] = 1f,
            [PropertyToID("_RimPower")] = 3f,
        };
        defaultColors = new Dictionary<int, Color>
        {
            [PropertyToID("_Color")] = Color.White,
            [PropertyToID("_TintColor")] = Color.White,
            [PropertyToID("_EmissionColor")] = Color.Black,
            [PropertyToID("_RimColor")] = new Color(1f, 1f, 1f, 0.35f),
        };
    }

    public string Name { get; }

    public ShaderKind Kind { get; }

    /// <summary>The render queue of a material that does not set its own.</summary>
    public int RenderQueue { get; }

    public int PassCount { get; }

    /// <summary>The keywords the program reacts to (others may be enabled on a material and do nothing).</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>
    /// A read-only view of the live dictionary, not a copy.
    /// </summary>
    public IReadOnlyDictionary<int, ShaderPropertyType> Properties => properties;

    /// <summary>The fixed shaders by name.</summary>
    public static IEnumerable<Shader> All => byName.Values;

    /// <summary>A process-wide id for a property name; the same name always gives the same id.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // When two threads race on a new name the factory may run in both, but GetOrAdd gives both
        // callers the one stored id. The losing number is just left unused, so ids may have gaps.
        return ids.GetOrAdd(name, static n =>
        {
            int id = Interlocked.Increment(ref nextId);
            // Written before GetOrAdd publishes the id, so PropertyName can already resolve any id
            // a caller receives.
            names[id] = n;
            return id;
        });
    }

    /// <summary>The name behind a property id, or null for an id never handed out.</summary>
    public static string? PropertyName(int id) => names.TryGetValue(id, out string? n) ? n : null;

    /// <summary>The shader of that name (one of the fixed set or a known alias), or null.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // One step only: "Sprite" becomes "Anvilory/Transparent", which the index below must
        // contain. A full name is no alias and passes through unchanged. Case matters in both
        // tables, so "lit" gives null.
        if (aliases.TryGetValue(name, out string? target))
        {
            name = target;
        }

        return byName.GetValueOrDefault(name);
    }

    public bool Declares(int propertyId) => properties.ContainsKey(propertyId);

    /// <summary>
    /// The result decides, not the out value: for "_RimPower" on the Unlit shader the value is set
    /// to 3, yet the method returns false because Unlit does not declare it. A declared float
    /// without a default, such as "_InvertDirection", gives false and 0.
    /// </summary>
    internal bool TryGetDefaultFloat(int id, out float value) => defaultFloats.TryGetValue(id, out value) && properties.ContainsKey(id);

    /// <summary>
    /// Same rule as for floats: "_TintColor" has a default in each shader's table, but only
    /// ParticlesAdditive declares it and returns true.
    /// </summary>
    internal bool TryGetDefaultColor(int id, out Color value) => defaultColors.TryGetValue(id, out value) && properties.ContainsKey(id);

    public override string ToString() => Name;

    /// <summary>
    /// The property lists build on each other through spreads, so an entry added to basic also
    /// reaches lit, litMasked, particles and brush, but not gradient, which lists its own.
    /// litMasked ends up with eight: two from basic, four from lit and two of its own.
    /// </summary>
    private static Dictionary<string, Shader> BuildShaders()
    {
        (string, ShaderPropertyType)[] basic =
        [
            ("_Color", ShaderPropertyType.Color),
            ("_MainTex", ShaderPropertyType.Texture),
        ];
        (string, ShaderPropertyType)[] lit =
        [
            .. basic,
            ("_ColorBrightness", ShaderPropertyType.Float),
            ("_EmissionColor", ShaderPropertyType.Color),
            ("_RimColor", ShaderPropertyType.Color),
            ("_RimPower", ShaderPropertyType.Float),
        ];
        (string, ShaderPropertyType)[] litMasked =
        [
            .. lit,
            ("_BaseMaskMap", ShaderPropertyType.Texture),
            ("_BaseMaskSource", ShaderPropertyType.Texture),
        ];
        (string, ShaderPropertyType)[] particles =
        [
            .. basic,
            ("_TintColor", ShaderPropertyType.Color),
        ];
        (string, ShaderPropertyType)[] gradient =
        [
            ("_MainTex", ShaderPropertyType.Texture),
            ("_GradientColors", ShaderPropertyType.ColorArray),
            ("_GradientTimes", ShaderPropertyType.FloatArray),
            ("_GradientColorsSize", ShaderPropertyType.Float),
            ("_ScreenRatioWidthDividedByHeight", ShaderPropertyType.Float),
            ("_ScreenRatioHeightDividedByWidth", ShaderPropertyType.Float),
            ("_GradientOrigin", ShaderPropertyType.Vector),
            ("_InvertDirection", ShaderPropertyType.Float),
        ];
        (string, ShaderPropertyType)[] brush =
        [
            .. basic,
            ("_BrushAspect", ShaderPropertyType.Float),
            ("_BrushMetersScale", ShaderPropertyType.Float),
            ("_BrushUv", ShaderPropertyType.Vector),
            ("_BrushSizeMeters", ShaderPropertyType.Float),
            ("_BrushRotation", ShaderPropertyType.Float),
        ];
        string[] gradientKeywords =
        [
            "HORIZONTAL_GRADIENT", "VERTICAL_GRADIENT", "RADIAL_FIT_GRADIENT", "RADIAL_ASPECT_WIDTH_GRADIENT", "RADIAL_ASPECT_HEIGHT_GRADIENT",
        ];

        // The Rendering prefix is needed because plain RenderQueue inside this class means the
        // shader's own int property, not the class of constants.
        Shader[] all =
        [
            new(LitName, ShaderKind.Lit, Rendering.RenderQueue.Geometry, 1, lit, []),
            new(UnlitName, ShaderKind.Unlit, Rendering.RenderQueue.Geometry, 1, basic, []),
            new(TransparentName, ShaderKind.Transparent, Rendering.RenderQueue.Transparent, 1, basic, []),
            new(ParticlesAdditiveName, ShaderKind.ParticlesAdditive, Rendering.RenderQueue.Transparent, 1, particles, []),
            new(GradientBackgroundName, ShaderKind.GradientBackground, Rendering.RenderQueue.Background, 2, gradient, gradientKeywords),
            new(LitMaskedName, ShaderKind.LitMasked, Rendering.RenderQueue.Geometry, 1, litMasked, ["F_BASE_MASK"]),
            new(MaskBrushName, ShaderKind.MaskBrush, Rendering.RenderQueue.Geometry, 1, brush, []),
        ];
        // Two entries with one name would throw here, during static initialisation.
        return all.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }
}
