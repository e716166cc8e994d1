// Camera backgrounds. Pass 0: a gradient of up to 6 keys, its shape chosen by u_mode
// (0 vertical, 1 horizontal, 2 radial fit, 3 radial by width, 4 radial by height). Pass 1: the baked texture.
in vec2 v_uv;

uniform int u_pass;
uniform int u_mode;
uniform sampler2D _MainTex;
uniform vec4 _GradientColors[6];
uniform float _GradientTimes[6];
uniform float _GradientColorsSize;
uniform float _ScreenRatioWidthDividedByHeight;
uniform float _ScreenRatioHeightDividedByWidth;
uniform vec4 _GradientOrigin;
uniform float _InvertDirection;

out vec4 finalColor;

vec4 evaluate(float t)
{
    int count = clamp(int(_GradientColorsSize + 0.5), 1, 6);
    if (t <= _GradientTimes[0])
    {
        return _GradientColors[0];
    }

    for (int i = 1; i < count; i++)
    {
        if (t <= _GradientTimes[i])
        {
            float span = max(_GradientTimes[i] - _GradientTimes[i - 1], 0.00001);
            return mix(_GradientColors[i - 1], _GradientColors[i], (t - _GradientTimes[i - 1]) / span);
        }
    }

    return _GradientColors[count - 1];
}

void main()
{
    if (u_pass == 1)
    {
        finalColor = texture(_MainTex, v_uv);
        return;
    }

    vec2 d = v_uv - _GradientOrigin.xy;
    float t;
    if (u_mode == 1)
    {
        t = v_uv.x;
    }
    else if (u_mode == 2)
    {
        t = length(d) * 2.0;
    }
    else if (u_mode == 3)
    {
        t = length(vec2(d.x, d.y * _ScreenRatioHeightDividedByWidth)) * 2.0;
    }
    else if (u_mode == 4)
    {
        t = length(vec2(d.x * _ScreenRatioWidthDividedByHeight, d.y)) * 2.0;
    }
    else
    {
        // Key 0 at the top of the screen.
        t = 1.0 - v_uv.y;
    }

    t = clamp(t, 0.0, 1.0);
    if (_InvertDirection > 0.5)
    {
        t = 1.0 - t;
    }

    finalColor = vec4(evaluate(t).rgb, 1.0);
}
