// A rectangle of the target, in clip space, from six vertices with no attributes: two triangles over its corners.
uniform vec4 u_rect;

const int corners[6] = int[6](0, 1, 2, 2, 1, 3);

void main()
{
    int c = corners[gl_VertexID];
    gl_Position = vec4((c & 1) == 0 ? u_rect.x : u_rect.z, (c & 2) == 0 ? u_rect.y : u_rect.w, 0.0, 1.0);
}
