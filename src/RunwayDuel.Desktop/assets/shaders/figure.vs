#version 330 core

// The figures: bodies and what they wear, skinned here on the GPU. A vertex is moved by up to
// four bones of its figure's palette, each a bone's matrix now times the inverse of its matrix in
// the pose the mesh was built in, so the meshes never change after they are made; the palette
// already places the figure in the world, so the model matrix is the identity. A bone is three
// rows, one for each world axis, since the fourth row of a placement is always 0, 0, 0, 1.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
in vec4 vertexTangent;
in vec2 vertexTexCoord2;
in vec4 vertexBoneIds;
in vec4 vertexBoneWeights;

uniform mat4 mvp;
uniform vec4 bones[144];

out vec3 fragPosition;
out vec3 fragNormal;
out vec2 fragUv;
out vec4 fragColor;
out vec4 fragTangent;

void main()
{
    ivec4 at = ivec4(vertexBoneIds) * 3;
    vec4 w = vertexBoneWeights;
    vec4 x = bones[at.x] * w.x + bones[at.y] * w.y + bones[at.z] * w.z + bones[at.w] * w.w;
    vec4 y = bones[at.x + 1] * w.x + bones[at.y + 1] * w.y + bones[at.z + 1] * w.z + bones[at.w + 1] * w.w;
    vec4 z = bones[at.x + 2] * w.x + bones[at.y + 2] * w.y + bones[at.z + 2] * w.z + bones[at.w + 2] * w.w;
    vec4 position = vec4(vertexPosition, 1.0);
    vec4 world = vec4(dot(x, position), dot(y, position), dot(z, position), 1.0);
    fragPosition = world.xyz;
    fragNormal = vec3(dot(x.xyz, vertexNormal), dot(y.xyz, vertexNormal), dot(z.xyz, vertexNormal));
    fragTangent = vec4(dot(x.xyz, vertexTangent.xyz), dot(y.xyz, vertexTangent.xyz), dot(z.xyz, vertexTangent.xyz), vertexTangent.w);
    fragUv = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
