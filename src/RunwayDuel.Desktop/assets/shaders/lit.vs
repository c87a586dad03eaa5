#version 330 core

#include "lighting.glsl"

// Lighting happens in world space, once per vertex: on a software renderer the pixels are what
// cost, and the shapes are either flat (where per-vertex light is exact for directional lights)
// or finely divided (where the difference does not show).
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
// x: phase, y: share of the sway a vertex takes (seated figures shift in their seats).
in vec2 vertexTexCoord2;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

// Colours arrive in sRGB, as the scene authors picked them; light is added up in linear space.
uniform vec4 colDiffuse;
uniform vec3 viewPos;

// x: gloss, y: glow of a single shape; a negative gloss marks a merged mesh whose parts carry
// their own colour (vertex colour) and surface (texture coordinates). A gloss above 1 is a mirror
// metal, all chrome at 2.
uniform vec2 surface;

// x: seconds, y: sway height in the mesh's own units, along its up axis (0 leaves every vertex
// where it is).
uniform vec2 sway;

out vec3 fragPosition;
out vec4 fragColor;
out float fragFogShare;

void main()
{
    bool merged = surface.x < 0.0;
    vec4 base = colDiffuse * (merged ? vertexColor : vec4(1.0));
    vec2 material = merged ? vertexTexCoord : surface;
    float gloss = clamp(material.x, 0.0, 1.0);
    float metal = clamp(material.x - 1.0, 0.0, 1.0);
    float glow = clamp(material.y, 0.0, 1.0);

    vec3 position = vertexPosition;
    position.y += sway.y * vertexTexCoord2.y * max(sin(sway.x * 3.1 + vertexTexCoord2.x), 0.0);
    vec4 world = matModel * vec4(position, 1.0);

    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec3 v = normalize(viewPos - world.xyz);

    // Gamma 2 instead of 2.2: a square and a square root cost far less than pow, and the
    // difference does not show on flat-coloured shapes.
    vec3 albedo = base.rgb * base.rgb;

    vec3 lit = stageLight(world.xyz, n, v, albedo, gloss);
    if (metal > 0.0)
    {
        lit = mix(lit, stageMirror(world.xyz, n, v, albedo), metal);
    }
    vec3 emitted = albedo * 1.25;
    vec3 color = mix(lit, emitted, glow);

    fragColor = vec4(stageToDisplay(color), base.a);
    fragPosition = world.xyz;
    fragFogShare = 1.0 - glow * 0.6;
    gl_Position = mvp * vec4(position, 1.0);
}
