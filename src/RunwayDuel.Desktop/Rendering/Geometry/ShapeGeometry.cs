using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// Triangles kept on the CPU side: a unit shape, or many shapes merged into one. Per-vertex colours
/// and surfaces (gloss, glow) are only there for merged geometry, where each part keeps its own;
/// a textured decal keeps its texture coordinates in the surface slot instead. Sway (phase, share)
/// lets the seated audience shift in place without the mesh being rebuilt.
/// </summary>
public sealed class ShapeGeometry
{
    public ShapeGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices, Color[]? colors = null, Vector2[]? surfaces = null, Vector2[]? sway = null)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Surfaces = surfaces;
        Sway = sway;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    public Color[]? Colors { get; }

    public Vector2[]? Surfaces { get; }

    public Vector2[]? Sway { get; }

    public int VertexCount => Positions.Length;

    /// <summary>The centre and radius of a sphere around every vertex.</summary>
    public (Vector3 Center, float Radius) Bounds()
    {
        if (Positions.Length == 0)
        {
            return (Vector3.Zero, 0f);
        }

        Vector3 min = Positions[0];
        Vector3 max = Positions[0];
        foreach (Vector3 p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Vector3 center = (min + max) / 2f;
        float radius = 0f;
        foreach (Vector3 p in Positions)
        {
            radius = MathF.Max(radius, Vector3.Distance(p, center));
        }

        return (center, radius);
    }

    /// <summary>Copies the triangles to raylib memory and the GPU; raylib frees both on UnloadMesh.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(Positions.Length, Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (Colors is not null)
        {
            mesh.AllocColors();
        }

        if (Sway is not null)
        {
            mesh.AllocTexCoords2();
        }

        for (int i = 0; i < Positions.Length; i++)
        {
            mesh.Vertices[(i * 3) + 0] = Positions[i].X;
            mesh.Vertices[(i * 3) + 1] = Positions[i].Y;
            mesh.Vertices[(i * 3) + 2] = Positions[i].Z;
            mesh.Normals[(i * 3) + 0] = Normals[i].X;
            mesh.Normals[(i * 3) + 1] = Normals[i].Y;
            mesh.Normals[(i * 3) + 2] = Normals[i].Z;

            // Texture coordinates carry the surface of merged parts; a unit shape has no texture.
            Vector2 surface = Surfaces?[i] ?? Vector2.Zero;
            mesh.TexCoords[(i * 2) + 0] = surface.X;
            mesh.TexCoords[(i * 2) + 1] = surface.Y;
            if (Sway is not null)
            {
                mesh.TexCoords2[(i * 2) + 0] = Sway[i].X;
                mesh.TexCoords2[(i * 2) + 1] = Sway[i].Y;
            }

            if (Colors is not null)
            {
                Color color = Colors[i];
                mesh.Colors[(i * 4) + 0] = color.R;
                mesh.Colors[(i * 4) + 1] = color.G;
                mesh.Colors[(i * 4) + 2] = color.B;
                mesh.Colors[(i * 4) + 3] = color.A;
            }
        }

        for (int i = 0; i < Indices.Length; i++)
        {
            mesh.Indices[i] = Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
