// Lighting times the base colour, brightness and emission. With MASKED defined, the "F_BASE_MASK" keyword blends a
// dirt texture in where the mask is still unpainted.
in vec3 v_worldPos;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
#ifdef VERTEX_LIGHTING
in vec3 v_light;
in float v_rim;
#endif

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform float _ColorBrightness;
uniform vec4 _EmissionColor;
uniform vec4 _RimColor;

// 1 when the object's matrix mirrors space: OpenGL's idea of the front face then matches ours.
uniform float u_flipWinding;

#ifdef MASKED
uniform int u_baseMask;
uniform sampler2D _BaseMaskMap;
uniform sampler2D _BaseMaskSource;
uniform vec4 _BaseMaskSource_ST;
#endif

out vec4 finalColor;

void main()
{
    vec4 base = _Color * texture(_MainTex, v_uv * _MainTex_ST.xy + _MainTex_ST.zw) * v_color;
#ifdef MASKED
    if (u_baseMask == 1)
    {
        float painted = texture(_BaseMaskMap, v_uv).r;
        vec3 dirt = texture(_BaseMaskSource, v_uv * _BaseMaskSource_ST.xy + _BaseMaskSource_ST.zw).rgb;
        base.rgb = mix(base.rgb * dirt, base.rgb, painted);
    }
#endif
#ifdef VERTEX_LIGHTING
    vec3 light = v_light;
    float rim = v_rim;
#else
    // Our fronts wind clockwise, which OpenGL calls back faces (unless mirrored). Faces seen from behind
    // (open meshes) are lit as their visible side.
    bool front = gl_FrontFacing == (u_flipWinding > 0.5);
    vec3 n = normalize(v_normal);
    if (!front)
    {
        n = -n;
    }

    vec3 light = lightAt(n, v_worldPos);
    float rim = rimAt(n, v_worldPos);
#endif
    vec3 colour = base.rgb * light * _ColorBrightness + _RimColor.rgb * _RimColor.a * rim + _EmissionColor.rgb;
    finalColor = vec4(colour, base.a);
}
