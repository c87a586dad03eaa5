#version 330 core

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
// their own colour (vertex colour) and surface (texture coordinates).
uniform vec2 surface;

// Directions are the way the light travels.
uniform vec3 keyDirection;
uniform vec3 keyColor;
uniform vec3 fillDirection;
uniform vec3 fillColor;
uniform vec3 rimColor;
uniform vec3 skyColor;
uniform vec3 groundColor;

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
    float glow = clamp(material.y, 0.0, 1.0);

    vec3 position = vertexPosition;
    position.y += sway.y * vertexTexCoord2.y * max(sin(sway.x * 3.1 + vertexTexCoord2.x), 0.0);
    vec4 world = matModel * vec4(position, 1.0);

    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec3 v = normalize(viewPos - world.xyz);

    // Gamma 2 instead of 2.2: a square and a square root cost far less than pow, and the
    // difference does not show on flat-coloured shapes.
    vec3 albedo = base.rgb * base.rgb;

    vec3 toKey = -keyDirection;
    float keyAmount = max(dot(n, toKey), 0.0);

    // Wrapped fill so that the shadow side keeps some shape instead of going flat.
    vec3 toFill = -fillDirection;
    float fillAmount = max((dot(n, toFill) + 0.35) / 1.35, 0.0);

    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

    vec3 halfway = normalize(toKey + v);
    float shininess = mix(6.0, 60.0, gloss);
    float specular = pow(max(dot(n, halfway), 0.0), shininess) * mix(0.03, 0.75, gloss) * step(0.0, dot(n, toKey));

    // An outline from the fill side on upright surfaces, to lift the models off the dark hall;
    // floors and ceilings seen at a grazing angle would otherwise glow all over.
    float facing = 1.0 - max(dot(n, v), 0.0);
    float edge = facing * facing;
    edge *= edge;
    float rim = edge * max(dot(n, toFill), 0.0) * (1.0 - abs(n.y));

    vec3 lit = albedo * (ambient + keyColor * keyAmount + fillColor * fillAmount)
        + keyColor * specular
        + rimColor * rim * (0.25 + albedo);

    vec3 emitted = albedo * 1.25;
    vec3 color = mix(lit, emitted, glow);

    // A soft shoulder instead of a hard clip keeps bright highlights from flattening to white.
    color = color / (1.0 + max(color - vec3(0.8), vec3(0.0)));

    fragColor = vec4(sqrt(max(color, vec3(0.0))), base.a);
    fragPosition = world.xyz;
    fragFogShare = 1.0 - glow * 0.6;
    gl_Position = mvp * vec4(position, 1.0);
}
