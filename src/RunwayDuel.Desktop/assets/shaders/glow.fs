#version 330 core

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragPosition;

uniform sampler2D texture0;
uniform vec3 viewPos;
uniform vec3 fogColor;
uniform vec2 fogRange;
// 1 when the draw adds light: fog then dims it instead of tinting it.
uniform float additive;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    // Self-lit, so the fog takes less of it than of a lit surface.
    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition)) * 0.6;
    color.rgb = mix(mix(color.rgb, fogColor, fog), color.rgb * (1.0 - fog), additive);
    // A sign's face covers what is behind it whatever its painted texture's alpha came out as;
    // light is as strong as its texture's alpha says.
    color.a = mix(fragColor.a, color.a, additive);
    finalColor = color;
}
