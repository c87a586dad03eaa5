#version 330 core

// The audience far from the eye, one quad per figure cut from a sheet of pictures of the figures
// in every pose. The quad stands at the seat and turns to the eye, and leans back toward it
// partway so that a figure seen from high up is not squashed. Each figure picks its pose from the
// audience's mood by numbers of its own, so a crowd joins in one by one and never claps in step.
// Compiled a second time with FLASH for the flashes of the phones held up: a small glow where the
// phone is, only in the instant a phone flashes.
// All four corners of a quad sit at the seat; the normal carries the corner's offset across and
// up the picture, in metres.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
// x: phase, y: share of the sway.
in vec2 vertexTexCoord2;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform vec3 viewPos;
// x: distance where fog starts, y: distance where only fog is left.
uniform vec2 fogRange;
// x: seconds, y: sway height.
uniform vec2 sway;
// x: the share on its feet, y: clapping, z: holding phones up; w: the seconds claps keep time to.
uniform vec4 mood;
// x: the width of one pose's block of the sheet; y: one cell's height on it; z: the share of a
// cell above a seated figure's picture; w: where a seated figure's picture ends, in metres up.
uniform vec4 sheet;

out vec2 fragTexCoord;
out vec4 fragColor;
out float fragFog;

void main()
{
    // Three numbers of the figure's own, from its phase.
    float phase = vertexTexCoord2.x;
    float stands = fract(phase * 7.13);
    float claps = fract((phase * 13.7) + 0.31);
    float films = fract((phase * 3.91) + 0.77);
    float t = mood.w;

    // The poses in the order of the sheet's blocks: seated, clapping, phone up, cheering, clapping on their feet.
    float pose = 0.0;
    if (stands < mood.x)
    {
        pose = mod(floor((t * 2.2) + (claps * 9.0)), 2.0) < 1.0 ? 3.0 : 4.0;
    }
    else if (films < mood.z)
    {
        pose = 2.0;
    }
    else if (claps < mood.y)
    {
        pose = mod(floor((t * 3.8) + (stands * 9.0)), 2.0) < 1.0 ? 1.0 : 0.0;
    }

    vec3 seat = (matModel * vec4(vertexPosition, 1.0)).xyz;
    float bounce = pose > 2.5 ? 2.0 : 1.0;
    seat.y += sway.y * bounce * vertexTexCoord2.y * max(sin(sway.x * 3.1 * bounce + phase), 0.0);

    // The world is left-handed: looking along +z, +x is to the right.
    vec3 look = seat - viewPos;
    vec3 right = normalize(vec3(look.z, 0.0, -look.x));
    vec3 facing = cross(normalize(look), right);
    vec3 up = normalize(mix(vec3(0.0, 1.0, 0.0), facing, 0.6));

    vec2 corner = vertexNormal.xy;
    fragColor = vertexColor;
    fragFog = smoothstep(fogRange.x, fogRange.y, length(look));
#ifdef FLASH
    // Each phone flashes now and then, for an instant.
    float beat = fract((t * (0.3 + (stands * 0.35))) + claps);
    float flash = pose == 2.0 ? 1.0 - smoothstep(0.0, 0.045, beat) : 0.0;
    if (flash <= 0.0)
    {
        // Behind the far plane, so that the quad is dropped before it costs a pixel.
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
        fragTexCoord = vec2(0.0);
        return;
    }

    vec2 spot = vec2(corner.x > 0.0 ? 1.0 : -1.0, corner.y > 0.5 ? 1.0 : -1.0);
    fragTexCoord = (spot * 0.5) + 0.5;
    fragColor = vec4(1.0, 1.0, 1.0, flash);
    corner = vec2(0.13, 1.5) + (spot * 0.35 * flash);
#else
    fragTexCoord = vertexTexCoord + vec2(pose * sheet.x, 0.0);
    if (pose < 2.5 && corner.y > sheet.w)
    {
        // A seated figure's picture ends lower down; the empty cell above costs pixels for nothing.
        corner.y = sheet.w;
        fragTexCoord.y -= sheet.y * sheet.z;
    }
#endif

    vec3 world = seat + right * corner.x + up * corner.y;
    gl_Position = matProjection * matView * vec4(world, 1.0);
}
