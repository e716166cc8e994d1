// What a draw without a usable material or program shows: loud magenta stripes.
in vec3 v_worldPos;

out vec4 finalColor;

void main()
{
    float stripe = step(0.5, fract((gl_FragCoord.x + gl_FragCoord.y) / 16.0));
    finalColor = vec4(mix(vec3(1.0, 0.0, 1.0), vec3(0.3, 0.0, 0.3), stripe), 1.0);
}
