using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// Copies a figure's geometry to raylib memory and the GPU, bones and weights included, its
/// triangles and vertices in <see cref="BatchOrder"/> where that helps: skinning is the dearest part of a vertex
/// on a software renderer, and a body meshed in a grid sweep would have most of its vertices
/// skinned two or three times a frame. Raylib frees all of it on UnloadMesh.
/// </summary>
internal static class FigureMeshUpload
{
    public static unsafe Mesh Upload(FigureGeometry geometry)
    {
        int count = geometry.VertexCount;
        if (count > ushort.MaxValue + 1)
        {
            throw new ArgumentException($"A figure's mesh has {count} vertices, more than 16-bit indices reach.", nameof(geometry));
        }

        (IReadOnlyList<int> indices, int[] order) = BatchOrder.Improve(geometry.Indices, count);
        var mesh = new Mesh(count, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocTangents();
        mesh.AllocIndices();
        mesh.BoneIds = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.BoneWeights = (float*)Raylib.MemAlloc((uint)(count * 4 * sizeof(float)));
        for (int at = 0; at < count; at++)
        {
            int i = order[at];
            mesh.Vertices[(at * 3) + 0] = geometry.Positions[i].X;
            mesh.Vertices[(at * 3) + 1] = geometry.Positions[i].Y;
            mesh.Vertices[(at * 3) + 2] = geometry.Positions[i].Z;
            mesh.Normals[(at * 3) + 0] = geometry.Normals[i].X;
            mesh.Normals[(at * 3) + 1] = geometry.Normals[i].Y;
            mesh.Normals[(at * 3) + 2] = geometry.Normals[i].Z;
            mesh.TexCoords[(at * 2) + 0] = geometry.Uvs[i].X;
            mesh.TexCoords[(at * 2) + 1] = geometry.Uvs[i].Y;
            mesh.TexCoords2[(at * 2) + 0] = geometry.Materials[i].X;
            mesh.TexCoords2[(at * 2) + 1] = geometry.Materials[i].Y;
            mesh.Colors[(at * 4) + 0] = geometry.Colors[i].R;
            mesh.Colors[(at * 4) + 1] = geometry.Colors[i].G;
            mesh.Colors[(at * 4) + 2] = geometry.Colors[i].B;
            mesh.Colors[(at * 4) + 3] = geometry.Colors[i].A;
            mesh.Tangents[(at * 4) + 0] = geometry.Tangents[i].X;
            mesh.Tangents[(at * 4) + 1] = geometry.Tangents[i].Y;
            mesh.Tangents[(at * 4) + 2] = geometry.Tangents[i].Z;
            mesh.Tangents[(at * 4) + 3] = geometry.Tangents[i].W;
            var skin = geometry.Skin[i];
            for (int slot = 0; slot < 4; slot++)
            {
                mesh.BoneIds[(at * 4) + slot] = (byte)skin.BoneAt(slot);
                mesh.BoneWeights[(at * 4) + slot] = skin.WeightAt(slot);
            }
        }

        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
