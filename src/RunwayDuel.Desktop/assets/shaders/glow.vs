#version 330 core

// Unlit: signage that shines by itself and beams of light, coloured by a texture, the vertex
// colour and the draw's tint.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 colDiffuse;
uniform vec3 viewPos;

// 1 for a beam: its sides fade where they turn away from the eye, so the cone has no hard outline.
uniform float soften;

out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragPosition;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    float facing = abs(dot(n, normalize(viewPos - world.xyz)));
    float edge = mix(1.0, facing * facing, soften);
    fragColor = colDiffuse * vertexColor * vec4(1.0, 1.0, 1.0, edge);
    fragTexCoord = vertexTexCoord;
    fragPosition = world.xyz;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
