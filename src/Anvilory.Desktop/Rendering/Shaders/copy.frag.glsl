// Each pixel takes the same pixel of a picture of the target's size; with DEPTH its depth too.
uniform sampler2D u_colour;
#ifdef DEPTH
uniform sampler2D u_depth;
#endif

out vec4 finalColor;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    finalColor = texelFetch(u_colour, at, 0);
#ifdef DEPTH
    gl_FragDepth = texelFetch(u_depth, at, 0).r;
#endif
}
