#version 330 core

#include "lighting.glsl"

// Floors, decks and steps. The hall's own light is directional, the same all across a flat face,
// and is worked out here, as is where on its pattern each corner falls; per pixel there is only
// the pattern, the fog and, on a glossy floor, the highlight. The follow spots' pools and the
// models' contact shadows are laid over the floors afterwards where they fall, rather than looked
// for in every pixel of every floor: a software renderer pays for each pixel it shades.
in vec3 vertexPosition;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

// x, y: the metres one repeat of the pattern covers across (world x) and along (world z);
// z: where in a repeat x = 0 falls, so that a runner's borders meet the deck's edges; w: gloss.
uniform vec4 pattern;

out vec3 fragPosition;
out vec2 fragPattern;
out vec3 fragHall;
#ifdef GLOSSY
out vec3 fragNormal;
#endif

void main()
{
    vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));

    // A face's pattern lies in the plane it faces along, so side faces are patterned too.
    vec2 plane = abs(n.y) > 0.5 ? world.xz : (abs(n.x) > 0.5 ? world.zy : world.xy);
    fragPattern = (plane / pattern.xy) + vec2(pattern.z, 0.0);
    fragPosition = world;
    fragHall = stageHallLight(n) + stageFlashLight(world, n);
#ifdef GLOSSY
    fragNormal = n;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
