#version 330 core

// Bloom on what shines: built with BRIGHT, it keeps only what is near full brightness (neon, lamp
// cores, flashes), four texels at a time as it shrinks the frame; built with BLUR, it spreads the
// result along one direction, nine texels wide.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
// BRIGHT: half a texel of the frame; BLUR: one texel of the shrunk picture along the direction.
uniform vec2 step;

out vec4 finalColor;

void main()
{
#ifdef BRIGHT
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec2 offset = vec2(i % 2 == 0 ? -1.0 : 1.0, i < 2 ? -1.0 : 1.0) * step;
        vec3 c = texture(texture0, fragTexCoord + offset).rgb;
        float peak = max(c.r, max(c.g, c.b));
        sum += c * smoothstep(0.84, 1.0, peak);
    }

    finalColor = vec4(sum * 0.25, 1.0);
#else
    const float weights[5] = float[](0.227, 0.194, 0.122, 0.054, 0.016);
    vec3 sum = texture(texture0, fragTexCoord).rgb * weights[0];
    for (int i = 1; i < 5; i++)
    {
        sum += texture(texture0, fragTexCoord + (step * float(i))).rgb * weights[i];
        sum += texture(texture0, fragTexCoord - (step * float(i))).rgb * weights[i];
    }

    finalColor = vec4(sum, 1.0);
#endif
}
