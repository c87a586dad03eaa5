#version 330 core

// Compiled in four variants: plain; GLOSSY, with the key's highlight and the sky mirrored when
// looked at low; GLOSSY and SEA, moving; GLOSSY and DANCE, with tiles that light up in turn.
#include "lighting.glsl"

in vec3 fragPosition;
in vec2 fragPattern;
in vec3 fragHall;
#ifdef GLOSSY
in vec3 fragNormal;
#endif

// The material's pattern, in sRGB, tinted by the draw's colour.
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 viewPos;
// In display space, like the backdrop it melts into.
uniform vec3 fogColor;
// x: distance where fog starts, y: distance where only fog is left.
uniform vec2 fogRange;
// w: gloss.
uniform vec4 pattern;
// y: seconds; z: how much of the sky a glossy surface mirrors when looked at low.
uniform vec4 finish;

out vec4 finalColor;

#ifdef DANCE
float hash(vec2 cell)
{
    return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453);
}
#endif

void main()
{
    vec2 uv = fragPattern;
#ifdef SEA
    // The swell drifts toward the shore, rolling a little as it goes.
    float t = finish.y;
    vec3 texel = texture(texture0, uv + vec2(sin(t * 0.21) * 0.02, t * 0.015)).rgb;
#else
    vec3 texel = texture(texture0, uv).rgb;
#endif

    vec3 base = texel * colDiffuse.rgb;
    vec3 color = (base * base) * fragHall;

#ifdef GLOSSY
    vec3 v = normalize(viewPos - fragPosition);
    float gloss = pattern.w;
    color += keyColor * stageSpecular(fragNormal, -keyDirection, v, stageShininess(gloss)) * stageShine(gloss);
    float low = 1.0 - max(dot(fragNormal, v), 0.0);
    color += skyColor * (low * low * low) * finish.z;
#endif

#ifdef DANCE
    // Each tile of the dance floor glows in its own colour now and then.
    if (fragNormal.y > 0.5)
    {
        vec2 tile = floor(uv * 2.0);
        float seed = hash(tile);
        float beat = fract((finish.y * 0.5) + seed * 7.0);
        vec3 hue = 0.5 + 0.5 * cos(6.2832 * (seed + vec3(0.0, 0.33, 0.67)));
        vec2 inside = abs(fract(uv * 2.0) - 0.5);
        float panel = 1.0 - smoothstep(0.36, 0.46, max(inside.x, inside.y));
        color += hue * hue * panel * smoothstep(0.55, 0.7, beat) * (1.0 - smoothstep(0.85, 1.0, beat)) * 0.9;
    }
#endif

    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
    finalColor = vec4(mix(stageToDisplay(color), fogColor, fog), 1.0);
}
