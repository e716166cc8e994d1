namespace Anvilory.Engine.Rendering;

/// <summary>A light the lit shaders read: direction from the object's forward axis, position from its transform. Main thread only.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> enabledLights = [];

    [SerializeField]
    private LightType type = LightType.Directional;

    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private float intensity = 1f;

    [SerializeField]
    private float range = 10f;

    /// <summary>Lights that are active and enabled, in the order they became so.</summary>
    public static IReadOnlyList<Light> EnabledLights => enabledLights;

    /// <summary>The ambient colour a run starts with.</summary>
    public static readonly Color DefaultAmbientColor = new(0.35f, 0.37f, 0.42f, 1f);

    /// <summary>Colour of the light not coming from any light object (the backend's ambient term).</summary>
    public static Color AmbientColor { get; set; } = DefaultAmbientColor;

    public LightType Type
    {
        get => type;
        set => type = value;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Intensity
    {
        get => intensity;
        set => intensity = MathF.Max(0f, value);
    }

    public float Range
    {
        get => range;
        set => range = MathF.Max(0f, value);
    }

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => enabledLights.Add(this);

    protected override void OnDisable() => enabledLights.Remove(this);

    /// <summary>Restores the start ambient colour; the engine reset calls it.</summary>
    internal static void ResetAmbient() => AmbientColor = DefaultAmbientColor;
}
