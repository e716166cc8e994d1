// Diffuse (wrapped, so the shadowed side keeps some shape) + ambient + rim. Shared by the lit programs: in the
// fragment stage by default, in the vertex stage under VERTEX_LIGHTING. POINT_LIGHTS is the number of point lights the
// program is built for.
uniform vec3 u_cameraPos;
uniform vec3 u_ambient;
uniform vec3 u_lightDir;
uniform vec3 u_lightColor;
uniform vec4 u_pointPos[4];
uniform vec3 u_pointColor[4];
uniform float _RimPower;

float wrapped(vec3 n, vec3 toLight)
{
    return max(0.0, (dot(n, toLight) + 0.25) / 1.25);
}

// The light reaching a surface of unit normal n at a world position.
vec3 lightAt(vec3 n, vec3 worldPos)
{
    vec3 light = u_ambient + u_lightColor * wrapped(n, -u_lightDir);
    for (int i = 0; i < POINT_LIGHTS; i++)
    {
        vec3 d = u_pointPos[i].xyz - worldPos;
        float dist = length(d);
        float fade = clamp(1.0 - dist / max(u_pointPos[i].w, 0.0001), 0.0, 1.0);
        light += u_pointColor[i] * wrapped(n, d / max(dist, 0.0001)) * fade * fade;
    }

    return light;
}

float rimAt(vec3 n, vec3 worldPos)
{
    vec3 toEye = normalize(u_cameraPos - worldPos);
    return pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), max(_RimPower, 0.01));
}
