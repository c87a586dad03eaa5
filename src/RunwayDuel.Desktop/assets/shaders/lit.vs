#version 330 core

// Lighting happens in world space; raylib fills these by name for every mesh draw.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

// x: gloss, y: glow of a single shape; a negative gloss marks a merged mesh whose parts carry
// their own colour (vertex colour) and surface (texture coordinates).
uniform vec2 surface;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
out vec2 fragSurface;

void main()
{
    bool merged = surface.x < 0.0;
    fragColor = merged ? vertexColor : vec4(1.0);
    fragSurface = merged ? vertexTexCoord : surface;
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
