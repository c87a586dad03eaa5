#version 330 core

// The figures: bodies and what they wear, skinned here on the GPU. A vertex is moved by up to
// four bones of its figure's palette, each a bone's matrix now times the inverse of its matrix in
// the pose the mesh was built in, so the meshes never change after they are made; the palette
// already places the figure in the world, so the model matrix is the identity.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
in vec4 vertexTangent;
in vec2 vertexTexCoord2;
in vec4 vertexBoneIds;
in vec4 vertexBoneWeights;

uniform mat4 mvp;
uniform mat4 bones[48];

out vec3 fragPosition;
out vec3 fragNormal;
out vec2 fragUv;
out vec4 fragColor;
out vec4 fragTangent;

void main()
{
    mat4 skin = bones[int(vertexBoneIds.x)] * vertexBoneWeights.x
        + bones[int(vertexBoneIds.y)] * vertexBoneWeights.y
        + bones[int(vertexBoneIds.z)] * vertexBoneWeights.z
        + bones[int(vertexBoneIds.w)] * vertexBoneWeights.w;
    vec4 world = skin * vec4(vertexPosition, 1.0);
    mat3 turn = mat3(skin);
    fragPosition = world.xyz;
    fragNormal = turn * vertexNormal;
    fragTangent = vec4(turn * vertexTangent.xyz, vertexTangent.w);
    fragUv = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
