// Shared vertex stage. Matrices arrive in column-vector form (the renderer transposes the engine's row-vector ones).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord2;

uniform mat4 u_mvp;
uniform mat4 u_model;
uniform mat4 u_normalMatrix;
// 1: the vertex lands on the far plane (backgrounds drawn behind everything already there).
uniform float u_atFar;

out vec3 v_worldPos;
out vec3 v_normal;
out vec2 v_uv;
out vec2 v_uv2;
out vec4 v_color;
#ifdef VERTEX_LIGHTING
// For the front side only: these programs draw meshes with their back faces culled.
out vec3 v_light;
out float v_rim;
#endif

void main()
{
    v_worldPos = (u_model * vec4(vertexPosition, 1.0)).xyz;
    v_normal = (u_normalMatrix * vec4(vertexNormal, 0.0)).xyz;
    v_uv = vertexTexCoord;
    v_uv2 = vertexTexCoord2;
    v_color = vertexColor;
#ifdef VERTEX_LIGHTING
    vec3 n = normalize(v_normal);
    v_light = lightAt(n, v_worldPos);
    v_rim = rimAt(n, v_worldPos);
#endif
    vec4 clip = u_mvp * vec4(vertexPosition, 1.0);
    if (u_atFar > 0.5)
    {
        clip.z = 0.99999 * clip.w;
    }

    gl_Position = clip;
}
