// Additive billboards. Without a texture each particle is a soft disc with a hot core.
in vec2 v_uv;
in vec4 v_color;

uniform vec4 _Color;
uniform vec4 _TintColor;
uniform sampler2D _MainTex;
uniform int u_hasTexture;

out vec4 finalColor;

void main()
{
    vec4 shape;
    if (u_hasTexture == 1)
    {
        shape = texture(_MainTex, v_uv);
    }
    else
    {
        float r = length(v_uv * 2.0 - 1.0);
        float glow = clamp(1.0 - r, 0.0, 1.0);
        float core = smoothstep(0.35, 0.0, r);
        shape = vec4(vec3(1.0) + vec3(core * 0.35), glow * sqrt(glow));
    }

    finalColor = shape * v_color * _Color * _TintColor;
}
