#version 330 core

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
in vec2 fragSurface;

// Colours arrive in sRGB, as the scene authors picked them; light is added up in linear space.
uniform vec4 colDiffuse;
uniform vec3 viewPos;

// Directions are the way the light travels.
uniform vec3 keyDirection;
uniform vec3 keyColor;
uniform vec3 fillDirection;
uniform vec3 fillColor;
uniform vec3 rimColor;
uniform vec3 skyColor;
uniform vec3 groundColor;

uniform vec3 fogColor;
// x: distance where fog starts, y: distance where only fog is left.
uniform vec2 fogRange;

out vec4 finalColor;

// Gamma 2 instead of 2.2: a square and a square root cost far less than pow on a software
// renderer, and the difference does not show on flat-coloured shapes.
vec3 toLinear(vec3 c)
{
    return c * c;
}

vec3 toDisplay(vec3 c)
{
    return sqrt(max(c, vec3(0.0)));
}

void main()
{
    vec3 n = normalize(fragNormal);
    vec3 toEye = viewPos - fragPosition;
    float distanceToEye = length(toEye);
    vec3 v = toEye / max(distanceToEye, 1e-4);

    vec4 base = colDiffuse * fragColor;
    vec3 albedo = toLinear(base.rgb);
    // x: gloss 0..1, y: glow 0..1 (the self-lit share).
    float gloss = clamp(fragSurface.x, 0.0, 1.0);
    float glow = clamp(fragSurface.y, 0.0, 1.0);

    vec3 toKey = -normalize(keyDirection);
    float keyAmount = max(dot(n, toKey), 0.0);

    // Wrapped fill so that the shadow side keeps some shape instead of going flat.
    vec3 toFill = -normalize(fillDirection);
    float fillAmount = max((dot(n, toFill) + 0.35) / 1.35, 0.0);

    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

    vec3 halfway = normalize(toKey + v);
    float shininess = mix(6.0, 90.0, gloss);
    float specular = pow(max(dot(n, halfway), 0.0), shininess) * mix(0.03, 0.75, gloss) * step(0.0, dot(n, toKey));

    // An outline from the fill side on upright surfaces, to lift the models off the dark hall;
    // floors and ceilings seen at a grazing angle would otherwise glow all over.
    float edge = pow(1.0 - max(dot(n, v), 0.0), 4.0);
    float rim = edge * max(dot(n, toFill), 0.0) * (1.0 - abs(n.y));

    vec3 lit = albedo * (ambient + keyColor * keyAmount + fillColor * fillAmount)
        + keyColor * specular
        + rimColor * rim * (0.25 + albedo);

    vec3 emitted = albedo * 1.25;
    vec3 color = mix(lit, emitted, glow);

    // A soft shoulder instead of a hard clip keeps bright highlights from flattening to white.
    color = color / (1.0 + max(color - vec3(0.8), vec3(0.0)));

    float fog = smoothstep(fogRange.x, fogRange.y, distanceToEye) * (1.0 - glow * 0.6);
    color = mix(color, toLinear(fogColor), fog);

    finalColor = vec4(toDisplay(color), base.a);
}
