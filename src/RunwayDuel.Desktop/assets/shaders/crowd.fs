#version 330 core

in vec2 fragTexCoord;
in vec4 fragColor;
in float fragFog;

uniform sampler2D texture0;
// In display space, like the lit pass's fog.
uniform vec3 fogColor;

out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord);
#ifdef FLASH
    // A flash adds light, which the fog dims.
    float light = texel.a * fragColor.a * (1.0 - (fragFog * 0.7));
    finalColor = vec4(vec3(light), light);
#else
    if (texel.a < 0.5)
    {
        discard;
    }

    // The sheet was cleared to transparent black, so filtering darkens the rims by their alpha:
    // dividing it out keeps the outline the figure's own colour.
    vec3 color = (texel.rgb / texel.a) * fragColor.rgb;
    finalColor = vec4(mix(color, fogColor, fragFog), 1.0);
#endif
}
