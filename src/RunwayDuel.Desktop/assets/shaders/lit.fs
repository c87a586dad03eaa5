#version 330 core

// The light was worked out per vertex; only the fog, which changes across a large floor or wall
// faster than its few corners could follow, is worked out per pixel.
in vec3 fragPosition;
in vec4 fragColor;
in float fragFogShare;

uniform vec3 viewPos;
// In display space, like the cleared backdrop it has to melt into.
uniform vec3 fogColor;
// x: distance where fog starts, y: distance where only fog is left.
uniform vec2 fogRange;

out vec4 finalColor;

void main()
{
    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition)) * fragFogShare;
    finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
}
