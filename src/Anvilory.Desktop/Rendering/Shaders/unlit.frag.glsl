// Colour x texture x vertex colour; also the transparent and line programs (blending is set outside).
in vec2 v_uv;
in vec4 v_color;

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;

out vec4 finalColor;

void main()
{
    finalColor = _Color * texture(_MainTex, v_uv * _MainTex_ST.xy + _MainTex_ST.zw) * v_color;
}
