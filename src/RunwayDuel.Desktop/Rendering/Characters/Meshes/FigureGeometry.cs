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
    /// <param name="open">Per triangle, whether its back can be seen too (the inside of a skirt); null for none.</param>
    public FigureGeometry(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Rgba[] colors, Vector4[] tangents, Vector2[] materials, SkinInfluence[] skin, int[] indices, bool[]? open = null)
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
        Open = open ?? new bool[indices.Length / 3];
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

    /// <summary>Per triangle, whether both its sides are to be drawn.</summary>
    public bool[] Open { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The triangles a test picks, and all the others, each with only the vertices it uses; null for a side with none.</summary>
    public (FigureGeometry? Others, FigureGeometry? Picked) Partition(Func<int, bool> pick)
    {
        var picked = new List<int>();
        var rest = new List<int>();
        for (int t = 0; t < Indices.Length; t += 3)
        {
            (pick(t / 3) ? picked : rest).AddRange([Indices[t], Indices[t + 1], Indices[t + 2]]);
        }

        return (rest.Count == 0 ? null : Subset(rest), picked.Count == 0 ? null : Subset(picked));
    }

    /// <summary>The material kind of a triangle, read from its first corner.</summary>
    public int KindOf(int triangle) => (int)MathF.Round(Materials[Indices[3 * triangle]].X);

    private FigureGeometry Subset(List<int> indices)
    {
        var map = new Dictionary<int, int>();
        var kept = new List<int>();
        foreach (int index in indices)
        {
            if (!map.TryGetValue(index, out int local))
            {
                local = kept.Count;
                map[index] = local;
                kept.Add(index);
            }
        }

        return new FigureGeometry(
            [.. kept.Select(i => Positions[i])],
            [.. kept.Select(i => Normals[i])],
            [.. kept.Select(i => Uvs[i])],
            [.. kept.Select(i => Colors[i])],
            [.. kept.Select(i => Tangents[i])],
            [.. kept.Select(i => Materials[i])],
            [.. kept.Select(i => Skin[i])],
            [.. indices.Select(i => map[i])]);
    }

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
