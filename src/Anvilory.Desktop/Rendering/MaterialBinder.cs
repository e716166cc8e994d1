/*
 * Turns a material and the current draw's inputs into uniform values on a GpuProgram, with the set
 * of values chosen by the program's kind. Bind sends the tinted colour first, then branches;
 * device texture ids come from the shared TextureCache, and SetTexture hands out slots in the
 * order of the calls. The program must already be current, through Use or Reuse, because uniforms
 * and slots go to the active program. Names the program does not have are skipped by GpuProgram,
 * so one list of names can serve several kinds.
 */
using Color = Anvilory.Engine.Mathematics.Color;
using EngineTexture = Anvilory.Engine.Rendering.Texture;
using Material = Anvilory.Engine.Rendering.Material;
using Shader = Anvilory.Engine.Rendering.Shader;

namespace Anvilory.Desktop.Rendering;

/// <summary>Sets a program's uniforms from a material: colours, floats, textures with scale and offset, and keyword switches.</summary>
internal sealed class MaterialBinder
{
    /// <summary>
    /// Both gradient arrays go up at this length whatever the material holds: longer key lists are
    /// cut and shorter ones padded.
    /// </summary>
    private const int MaxGradientKeys = 6;

    /// <summary>
    /// Ids are resolved once, when the type is initialised, so the lookups made with them at each
    /// draw need no name.
    /// </summary>
    private static readonly int ColorId = Shader.PropertyToID("_Color");
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int BaseMaskMapId = Shader.PropertyToID("_BaseMaskMap");
    private static readonly int BaseMaskSourceId = Shader.PropertyToID("_BaseMaskSource");
    private static readonly int GradientColorsId = Shader.PropertyToID("_GradientColors");
    private static readonly int GradientTimesId = Shader.PropertyToID("_GradientTimes");

    /// <summary>
    /// Each string is both the material's property name and the uniform's name, so the two must be
    /// spelled alike.
    /// </summary>
    private static readonly string[] LitFloats = ["_ColorBrightness", "_RimPower"];
    private static readonly string[] LitColors = ["_EmissionColor", "_RimColor"];
    private static readonly string[] GradientFloats =
        ["_GradientColorsSize", "_ScreenRatioWidthDividedByHeight", "_ScreenRatioHeightDividedByWidth", "_InvertDirection"];

    private static readonly string[] BrushFloats = ["_BrushAspect", "_BrushMetersScale", "_BrushSizeMeters", "_BrushRotation"];

    // Gradient keyword to the program's shape switch.
    private static readonly (string Keyword, int Mode)[] GradientModes =
    [
        ("VERTICAL_GRADIENT", 0),
        ("HORIZONTAL_GRADIENT", 1),
        ("RADIAL_FIT_GRADIENT", 2),
        ("RADIAL_ASPECT_WIDTH_GRADIENT", 3),
        ("RADIAL_ASPECT_HEIGHT_GRADIENT", 4),
    ];

    private readonly TextureCache textures;

    public MaterialBinder(TextureCache textures)
    {
        this.textures = textures;
    }

    /// <summary>
    /// Sets everything the program reads. <paramref name="source"/> replaces "_MainTex" (blits); a sprite's texture and
    /// rect replace it too, and <paramref name="tint"/> multiplies "_Color".
    /// </summary>
    public void Bind(GpuProgram program, Material material, int pass, EngineTexture? source, Sprite? sprite, Color tint, FrameLights lights, Vector3 eye)
    {
        string context = material.Name;
        // Multiplied in before the switch, so the tint reaches each kind through "_Color";
        // "_TintColor" of the particles is sent without it.
        Color colour = material.GetColor(ColorId) * tint;
        program.SetVector4("_Color", colour);
        switch (program.Kind)
        {
            // A guard instead of a constant lets several kinds share this branch; the masked ones
            // add their own textures at its end.
            case var lit when ShaderSources.IsLit(lit):
                BindMain(program, material, source, sprite, context);
                SetFloats(program, material, LitFloats);
                SetColors(program, material, LitColors);
                program.SetVector3("u_cameraPos", eye);
                program.SetVector3("u_ambient", lights.Ambient);
                program.SetVector3("u_lightDir", lights.Direction);
                program.SetVector3("u_lightColor", lights.Colour);
                program.SetVector4s("u_pointPos", lights.PointPositions);
                program.SetVector3s("u_pointColor", lights.PointColours);
                if (ShaderSources.IsMasked(program.Kind))
                {
                    program.SetInt("u_baseMask", material.IsKeywordEnabled("F_BASE_MASK") ? 1 : 0);
                    // Slots follow call order: with all three samplers present and slots starting
                    // at 0, "_MainTex" takes 0, the mask map 1 and the mask source 2. A sampler
                    // the program lacks takes no slot, so the later ones move down.
                    program.SetTexture("_BaseMaskMap", Texture(material, BaseMaskMapId, textures.White, context));
                    program.SetTexture("_BaseMaskSource", Texture(material, BaseMaskSourceId, textures.White, context));
                    program.SetVector4("_BaseMaskSource_ST", material.GetTextureScaleOffset(BaseMaskSourceId));
                }

                break;
            case ProgramKind.Unlit:
                BindMain(program, material, source, sprite, context);
                break;
            case ProgramKind.Particles:
                program.SetVector4("_TintColor", material.GetColor("_TintColor"));
                // An entry can exist and still hold null; both that and a missing entry switch the
                // texture off. The sampler is set in either case.
                bool textured = material.Textures.ContainsKey(MainTexId) && material.Textures[MainTexId] is not null;
                program.SetInt("u_hasTexture", textured ? 1 : 0);
                program.SetTexture("_MainTex", Texture(material, MainTexId, textures.White, context));
                break;
            case ProgramKind.Gradient:
                program.SetInt("u_pass", pass == 1 ? 1 : 0);
                program.SetInt("u_mode", GradientMode(material));
                // A blit source wins over the material's own texture, and the sprite is not
                // consulted. The fallback here is the clear texture, where the lit and unlit
                // programs use white.
                program.SetTexture("_MainTex", source is not null ? textures.Resolve(source, true, textures.Clear, context) : Texture(material, MainTexId, textures.Clear, context));
                BindGradient(program, material);
                break;
            case ProgramKind.MaskBrush:
                program.SetTexture("_MainTex", source is not null ? textures.Resolve(source, true, textures.Clear, context) : Texture(material, MainTexId, textures.Clear, context));
                program.SetVector4("_BrushUv", material.GetVector("_BrushUv"));
                SetFloats(program, material, BrushFloats);
                break;
        }
    }

    /// <summary>
    /// What the lit and unlit programs sample as "_MainTex": a sprite's texture and rect, or else the material's texture
    /// with its scale and offset (scale, then offset).
    /// </summary>
    public static (EngineTexture? Texture, Vector4 ScaleOffset) MainTexture(Material material, Sprite? sprite)
    {
        if (sprite is not null)
        {
            (Vector2 min, Vector2 max) = sprite.UvRect;
            // Maps 0..1 onto the sprite's rect: min (0.25, 0.5) and max (0.5, 1) give scale (0.25,
            // 0.5) and offset (0.25, 0.5), so u = 1 lands on 0.25 + 0.25 = 0.5.
            return (sprite.Texture, new Vector4(max - min, min.X, min.Y));
        }

        // The texture is null when the material has no entry for it.
        return (material.Textures.GetValueOrDefault(MainTexId), material.GetTextureScaleOffset(MainTexId));
    }

    /// <summary>
    /// The sprite's texture comes first, then the blit source, then the material's texture. A
    /// source replaces only the texture: the scale and offset still come from the material.
    /// </summary>
    private void BindMain(GpuProgram program, Material material, EngineTexture? source, Sprite? sprite, string context)
    {
        (EngineTexture? main, Vector4 scaleOffset) = MainTexture(material, sprite);
        // A sprite or source is passed as set, even if the sprite's texture is null; only the
        // material path can report a texture as not set.
        uint id = sprite is not null ? textures.Resolve(main, true, textures.White, context)
            : source is not null ? textures.Resolve(source, true, textures.White, context)
            : Texture(material, MainTexId, textures.White, context);
        program.SetTexture("_MainTex", id);
        program.SetVector4("_MainTex_ST", scaleOffset);
    }

    /// <summary>
    /// Passes on whether the material has an entry at all, so the cache can tell a missing entry
    /// from one that holds null.
    /// </summary>
    private uint Texture(Material material, int id, uint unset, string context)
    {
        bool set = material.Textures.TryGetValue(id, out EngineTexture? texture);
        return textures.Resolve(texture, set, unset, context);
    }

    /// <summary>
    /// The first enabled keyword in table order wins: with both HORIZONTAL_GRADIENT and
    /// RADIAL_FIT_GRADIENT on, the mode is 1. With none on it is 0, the same as VERTICAL_GRADIENT.
    /// </summary>
    private static int GradientMode(Material material)
    {
        foreach ((string keyword, int mode) in GradientModes)
        {
            if (material.IsKeywordEnabled(keyword))
            {
                return mode;
            }
        }

        return 0;
    }

    private static void BindGradient(GpuProgram program, Material material)
    {
        Span<Vector4> colours = stackalloc Vector4[MaxGradientKeys];
        Span<float> times = stackalloc float[MaxGradientKeys];
        // The defaults belong together: light grey at time 0 and darker grey at time 1. They apply
        // only when the array is missing, not when it is empty.
        Color[] keys = material.ColorArrays.GetValueOrDefault(GradientColorsId) ?? [new Color(0.9f, 0.9f, 0.9f), new Color(0.7f, 0.7f, 0.7f)];
        float[] keyTimes = material.FloatArrays.GetValueOrDefault(GradientTimesId) ?? [0f, 1f];
        for (int i = 0; i < MaxGradientKeys; i++)
        {
            // Pads with the last colour and with time 1, so no stale elements go up: two keys at 0
            // and 1 become c0, c1, c1, c1, c1, c1 and 0, 1, 1, 1, 1, 1. An empty colour array
            // gives white throughout.
            colours[i] = keys.Length == 0 ? Vector4.One : keys[Math.Min(i, keys.Length - 1)];
            times[i] = i < keyTimes.Length ? keyTimes[i] : 1f;
        }

        program.SetVector4s("_GradientColors", colours);
        program.SetFloats("_GradientTimes", times);
        SetFloats(program, material, GradientFloats);
        // Must follow SetFloats, which has already sent a value for this name; the later write
        // replaces it when the material does not define the size. Two keys give 2, eight give 6.
        if (!material.Floats.ContainsKey(Shader.PropertyToID("_GradientColorsSize")))
        {
            program.SetFloat("_GradientColorsSize", Math.Min(keys.Length, MaxGradientKeys));
        }

        program.SetVector4("_GradientOrigin", material.Vectors.TryGetValue(Shader.PropertyToID("_GradientOrigin"), out Vector4 origin) ? origin : new Vector4(0.5f, 0.5f, 0f, 0f));
    }

    /// <summary>
    /// Sends each value under its own name; GpuProgram drops those the program has no location for.
    /// </summary>
    private static void SetFloats(GpuProgram program, Material material, string[] names)
    {
        foreach (string name in names)
        {
            program.SetFloat(name, material.GetFloat(name));
        }
    }

    private static void SetColors(GpuProgram program, Material material, string[] names)
    {
        foreach (string name in names)
        {
            program.SetVector4(name, material.GetColor(name));
        }
    }
}
