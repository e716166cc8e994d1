// Paints a soft, rotated square brush at _BrushUv over the previous mask (_MainTex); red grows toward 1.
in vec2 v_uv;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _BrushUv;
uniform float _BrushAspect;
uniform float _BrushMetersScale;
uniform float _BrushSizeMeters;
uniform float _BrushRotation;

out vec4 finalColor;

void main()
{
    vec4 previous = texture(_MainTex, v_uv);
    // Work in metres so the brush stays square on a non-square mask.
    vec2 p = (v_uv - _BrushUv.xy) * vec2(1.0, _BrushAspect) * _BrushMetersScale;
    float a = radians(_BrushRotation);
    vec2 q = mat2(cos(a), sin(a), -sin(a), cos(a)) * p;
    float half_ = max(_BrushSizeMeters * 0.5, 0.00001);
    vec2 edge = abs(q) / half_;
    float stroke = 1.0 - smoothstep(0.7, 1.0, max(edge.x, edge.y));
    float strength = _Color.a > 0.0 ? _Color.a : 1.0;
    finalColor = vec4(max(previous.r, stroke * strength), previous.g, previous.b, 1.0);
}
