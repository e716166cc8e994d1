// Diffuse (wrapped, so the shadowed side keeps some shape) + ambient + rim, brightness and emission.
// With MASKED defined, the "F_BASE_MASK" keyword blends a dirt texture in where the mask is still unpainted.
in vec3 v_worldPos;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform float _ColorBrightness;
uniform vec4 _EmissionColor;
uniform vec4 _RimColor;
uniform float _RimPower;

// 1 when the object's matrix mirrors space: OpenGL's idea of the front face then matches ours.
uniform float u_flipWinding;
uniform vec3 u_cameraPos;
uniform vec3 u_ambient;
uniform vec3 u_lightDir;
uniform vec3 u_lightColor;
uniform int u_pointCount;
uniform vec4 u_pointPos[4];
uniform vec3 u_pointColor[4];

#ifdef MASKED
uniform int u_baseMask;
uniform sampler2D _BaseMaskMap;
uniform sampler2D _BaseMaskSource;
uniform vec4 _BaseMaskSource_ST;
#endif

out vec4 finalColor;

float wrapped(vec3 n, vec3 toLight)
{
    return max(0.0, (dot(n, toLight) + 0.25) / 1.25);
}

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
    vec3 n = normalize(v_normal);
    vec3 toEye = normalize(u_cameraPos - v_worldPos);
    // Our fronts wind clockwise, which OpenGL calls back faces (unless mirrored). Faces seen from behind
    // (open meshes) are lit as their visible side.
    bool front = gl_FrontFacing == (u_flipWinding > 0.5);
    if (!front)
    {
        n = -n;
    }

    vec3 light = u_ambient + u_lightColor * wrapped(n, -u_lightDir);
    for (int i = 0; i < u_pointCount; i++)
    {
        vec3 d = u_pointPos[i].xyz - v_worldPos;
        float dist = length(d);
        float fade = clamp(1.0 - dist / max(u_pointPos[i].w, 0.0001), 0.0, 1.0);
        light += u_pointColor[i] * wrapped(n, d / max(dist, 0.0001)) * fade * fade;
    }

    float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), max(_RimPower, 0.01));
    vec3 colour = base.rgb * light * _ColorBrightness + _RimColor.rgb * _RimColor.a * rim + _EmissionColor.rgb;
    finalColor = vec4(colour, base.a);
}
