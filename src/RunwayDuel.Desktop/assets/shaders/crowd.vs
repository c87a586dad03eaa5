#version 330 core

// The audience far from the eye, one quad per seated figure cut from a sheet of pictures of the
// figures. The quad stands at the seat and turns to the eye, and leans back toward it partway so
// that a figure seen from high up is not squashed.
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

out vec2 fragTexCoord;
out vec4 fragColor;
out float fragFog;

void main()
{
    vec3 seat = (matModel * vec4(vertexPosition, 1.0)).xyz;
    seat.y += sway.y * vertexTexCoord2.y * max(sin(sway.x * 3.1 + vertexTexCoord2.x), 0.0);

    // The world is left-handed: looking along +z, +x is to the right.
    vec3 look = seat - viewPos;
    vec3 right = normalize(vec3(look.z, 0.0, -look.x));
    vec3 facing = cross(normalize(look), right);
    vec3 up = normalize(mix(vec3(0.0, 1.0, 0.0), facing, 0.6));

    vec3 world = seat + right * vertexNormal.x + up * vertexNormal.y;
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragFog = smoothstep(fogRange.x, fogRange.y, length(look));
    gl_Position = matProjection * matView * vec4(world, 1.0);
}
