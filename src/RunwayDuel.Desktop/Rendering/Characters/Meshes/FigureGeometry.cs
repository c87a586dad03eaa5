using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Characters.Meshes;

/// <summary>
/// A skinned mesh of a figure as the figure shader takes it, kept on the CPU side: a body or a
/// garment in the bind pose. Besides position and normal each vertex carries its colour, its
/// bones, texture coordinates (the face's picture, or the fabric's weave and print), a material
/// (kind and print) and a tangent whose fourth part is the material's own extra (the print's ink,
/// the share of hair).
/// </summary>
internal sealed class FigureGeometry
{
    public FigureGeometry(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Rgba[] colors, Vector4[] tangents, Vector2[] materials, SkinInfluence[] skin, int[] indices)
    {
        int count = positions.Length;
        if (normals.Length != count || uvs.Length != count || colors.Length != count || tangents.Length != count || materials.Length != count || skin.Length != count)
        {
            throw new ArgumentException("Every vertex needs every attribute.");
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Tangents = tangents;
        Materials = materials;
        Skin = skin;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Rgba[] Colors { get; }

    public Vector4[] Tangents { get; }

    /// <summary>x: the material's kind, y: its print, both whole numbers.</summary>
    public Vector2[] Materials { get; }

    public SkinInfluence[] Skin { get; }

    /// <summary>Three a triangle, counter-clockwise seen from outside.</summary>
    public int[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (Vector3 p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }
}
