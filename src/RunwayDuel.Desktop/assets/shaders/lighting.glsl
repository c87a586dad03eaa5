// The stage's light, written once for every lit shader: a shader takes it with the line
// #include "lighting.glsl" after its #version line, and its C# side sets these uniforms with
// StageLightUniforms. Positions and directions are in the game's world axes, a light's
// direction is the way it travels, and colours are linear.

uniform vec3 keyDirection;
uniform vec3 keyColor;
uniform vec3 fillDirection;
uniform vec3 fillColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec3 rimColor;

// A follow spot on each model. spotLamp: xyz where the lamp hangs, w its strength (0 when off).
// spotAxis: xyz the unit direction it shines in, w the cosine of its half-angle.
uniform vec4 spotLamp[2];
uniform vec4 spotAxis[2];
uniform vec3 spotColor[2];

// A camera flash: xyz where it went off, w how bright it still is (0 between flashes).
uniform vec4 flash;

// How much of follow spot i reaches a point: all of it inside the cone, less over its soft edge.
float stageSpotShare(int i, vec3 position)
{
    float along = dot(normalize(position - spotLamp[i].xyz), spotAxis[i].xyz);
    float edge = spotAxis[i].w;
    return smoothstep(edge, mix(edge, 1.0, 0.45), along) * spotLamp[i].w;
}

float stageSpecular(vec3 n, vec3 toLight, vec3 v, float shininess)
{
    vec3 halfway = normalize(toLight + v);
    return pow(max(dot(n, halfway), 0.0), shininess) * step(0.0, dot(n, toLight));
}

// The hall's own light on a surface facing `n`, without the spots, the flash or any highlight:
// the sky and floor's glow and the key and fill lamps. Directional, so across a flat face it does
// not change, and a shader may work it out per vertex.
vec3 stageHallLight(vec3 n)
{
    // Wrapped fill so that the shadow side keeps some shape instead of going flat.
    return mix(groundColor, skyColor, n.y * 0.5 + 0.5)
        + keyColor * max(dot(n, -keyDirection), 0.0)
        + fillColor * max((dot(n, -fillDirection) + 0.35) / 1.35, 0.0);
}

// A camera flash's light on a surface at `position` facing `n`.
vec3 stageFlashLight(vec3 position, vec3 n)
{
    vec3 toFlash = flash.xyz - position;
    float distance2 = dot(toFlash, toFlash);
    return vec3(flash.w) * max(dot(n, toFlash * inversesqrt(max(distance2, 1e-4))), 0.0) * (60.0 / (60.0 + distance2));
}

// The follow spots on a surface: their light added to `diffuse` and their highlights to
// `specular`; returns how much of a spot the point stands in, for the rim.
float stageSpots(vec3 position, vec3 n, vec3 v, float shininess, float shine, inout vec3 diffuse, inout vec3 specular)
{
    float spotted = 0.0;
    for (int i = 0; i < 2; i++)
    {
        float share = stageSpotShare(i, position);
        if (share > 0.0)
        {
            vec3 toLamp = normalize(spotLamp[i].xyz - position);
            diffuse += spotColor[i] * share * max((dot(n, toLamp) + 0.2) / 1.2, 0.0);
            specular += spotColor[i] * share * stageSpecular(n, toLamp, v, shininess) * shine;
            spotted = max(spotted, share);
        }
    }

    return spotted;
}

float stageShininess(float gloss)
{
    return mix(6.0, 60.0, gloss);
}

float stageShine(float gloss)
{
    return mix(0.03, 0.75, gloss);
}

// The light a surface at `position` with unit normal `n` sends toward the eye (`v`, unit, from
// the surface to the eye), for a linear `albedo` and a gloss from 0 (matte) to 1: everything
// above together, with the rim. The result is linear; stageToDisplay turns it into what goes on
// the screen.
vec3 stageLight(vec3 position, vec3 n, vec3 v, vec3 albedo, float gloss)
{
    float shininess = stageShininess(gloss);
    float shine = stageShine(gloss);
    vec3 diffuse = stageHallLight(n) + stageFlashLight(position, n);
    vec3 specular = keyColor * stageSpecular(n, -keyDirection, v, shininess) * shine;
    float spotted = stageSpots(position, n, v, shininess, shine, diffuse, specular);

    // An outline on upright surfaces: a faint one from the fill side everywhere, and the rim light
    // proper where a follow spot falls, which is on the models. Floors and ceilings seen at a
    // grazing angle would otherwise glow all over.
    float facing = 1.0 - max(dot(n, v), 0.0);
    float edge = facing * facing;
    edge *= edge;
    float rim = edge * (1.0 - abs(n.y)) * (max(dot(n, -fillDirection), 0.0) * 0.6 + spotted * 1.4);

    return albedo * diffuse + specular + rimColor * rim * (0.25 + albedo);
}

// What a mirror metal such as chrome shows instead of its own colour: the room folded round it,
// dark below, bright above with a band of the rim's colour at the horizon, and the lamps as
// sharp highlights; tinted by the metal.
vec3 stageMirror(vec3 position, vec3 n, vec3 v, vec3 albedo)
{
    vec3 r = reflect(-v, n);
    vec3 room = mix(groundColor * 0.7, (skyColor * 1.6) + (fillColor * 0.6), smoothstep(-0.25, 0.45, r.y));
    room += rimColor * (smoothstep(-0.02, 0.06, r.y) * (1.0 - smoothstep(0.06, 0.3, r.y))) * 1.1;
    vec3 highlight = keyColor * pow(max(dot(r, -keyDirection), 0.0), 40.0) * 2.5;
    for (int i = 0; i < 2; i++)
    {
        float share = stageSpotShare(i, position);
        if (share > 0.0)
        {
            highlight += spotColor[i] * share * pow(max(dot(r, normalize(spotLamp[i].xyz - position)), 0.0), 30.0) * 2.0;
        }
    }

    return (room + highlight) * (0.35 + (0.65 * albedo));
}

// From linear light to the screen: a soft shoulder instead of a hard clip keeps bright highlights
// from flattening to white, and gamma 2 instead of 2.2, since a square root costs far less than
// pow and the difference does not show.
vec3 stageToDisplay(vec3 linear)
{
    vec3 color = linear / (1.0 + max(linear - vec3(0.8), vec3(0.0)));
    return sqrt(max(color, vec3(0.0)));
}
