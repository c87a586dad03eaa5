using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// The few shapes the set pieces are put together from, made once, as low in corners as pieces
/// seen across a hall allow; and the matrices that stand them between two points.
/// </summary>
internal static class KitShapes
{
    public static readonly ShapeGeometry Box = MeshBuilder.Box();

    public static readonly ShapeGeometry Ball = MeshBuilder.Sphere(6, 10);

    /// <summary>A small ball for bulbs, berries and crystals.</summary>
    public static readonly ShapeGeometry Bead = MeshBuilder.Sphere(3, 6);

    /// <summary>A capped eight-sided bar of diameter 1 along y from -0.5 to 0.5.</summary>
    public static readonly ShapeGeometry Rod = Loft.Tube([new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0)], [0.5f, 0.5f], 8, capEnds: true);

    /// <summary>A capped five-sided bar, for thin things seen from afar: cords, wires, legs.</summary>
    public static readonly ShapeGeometry Wire = Loft.Tube([new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0)], [0.5f, 0.5f], 5);

    private static readonly ShapeGeometry FarBead = MeshBuilder.Sphere(2, 4);

    private static readonly ShapeGeometry FarRod = Loft.Tube([new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0)], [0.5f, 0.5f], 4, capEnds: true);

    private static readonly ShapeGeometry FarWire = Loft.Tube([new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0)], [0.5f, 0.5f], 3);

    /// <summary>A four-sided pyramid of base 1 and height 1 standing on its base at y -0.5.</summary>
    public static readonly ShapeGeometry Pyramid = Loft.Lathe([new Vector2(0f, -0.5f), new Vector2(0.707f, -0.5f), new Vector2(0f, 0.5f)], 4);

    /// <summary>Three crossed unit squares through the origin with a soft dot across each, for a glow.</summary>
    public static readonly ShapeGeometry GlowCross = MakeGlowCross();

    /// <summary>The same shape in fewer facets, for a piece seen from across the hall; a shape without a coarser one is itself.</summary>
    public static ShapeGeometry Farther(ShapeGeometry shape) =>
        shape == Ball ? Bead
        : shape == Bead ? FarBead
        : shape == Rod ? FarRod
        : shape == Wire ? FarWire
        : shape;

    /// <summary>The turn that brings +y onto <paramref name="direction"/> (a unit vector).</summary>
    public static Quaternion TurnUpTo(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>Stands a unit shape along y (from -0.5 to 0.5, 1 across) between two points, <paramref name="diameter"/> across.</summary>
    public static Matrix4x4 Between(Vector3 a, Vector3 b, float diameter)
    {
        float length = MathF.Max(Vector3.Distance(a, b), 1e-4f);
        return Matrix4x4.CreateScale(diameter, length, diameter)
            * Matrix4x4.CreateFromQuaternion(TurnUpTo((b - a) / length))
            * Matrix4x4.CreateTranslation((a + b) / 2f);
    }

    /// <summary>Lays what was made along y from the origin onto the line from <paramref name="a"/> toward <paramref name="b"/>.</summary>
    public static Matrix4x4 Along(Vector3 a, Vector3 b) =>
        Matrix4x4.CreateFromQuaternion(TurnUpTo(Vector3.Normalize(b - a))) * Matrix4x4.CreateTranslation(a);

    /// <summary>Two crossed strips along y from 0 to <paramref name="length"/>, soft across and at both ends.</summary>
    public static ShapeGeometry GlowBand(float length, float width)
    {
        float cap = MathF.Min(width / 2f, length / 2f);
        float[] heights = [-cap, cap, length - cap, length + cap];
        float[] along = [0f, 0.5f, 0.5f, 1f];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        foreach ((Vector3 side, Vector3 normal) in new[] { (Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitX) })
        {
            int first = positions.Count;
            for (int row = 0; row < heights.Length; row++)
            {
                foreach (float u in new[] { 0f, 1f })
                {
                    positions.Add((side * ((u - 0.5f) * width)) + (Vector3.UnitY * heights[row]));
                    normals.Add(normal);
                    uvs.Add(new Vector2(u, along[row]));
                }
            }

            for (int row = 0; row < heights.Length - 1; row++)
            {
                int a = first + (row * 2);
                indices.AddRange([(ushort)a, (ushort)(a + 1), (ushort)(a + 3), (ushort)a, (ushort)(a + 3), (ushort)(a + 2)]);
            }
        }

        return new ShapeGeometry([.. positions], [.. normals], [.. indices], [.. positions.Select(_ => Color.White)], [.. uvs]);
    }

    private static ShapeGeometry MakeGlowCross()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        foreach ((Vector3 u, Vector3 v, Vector3 n) in new[] { (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX), (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY) })
        {
            int first = positions.Count;
            foreach ((float a, float b) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
            {
                positions.Add((u * (a - 0.5f)) + (v * (b - 0.5f)));
                normals.Add(n);
                uvs.Add(new Vector2(a, b));
            }

            indices.AddRange([(ushort)first, (ushort)(first + 1), (ushort)(first + 2), (ushort)first, (ushort)(first + 2), (ushort)(first + 3)]);
        }

        return new ShapeGeometry([.. positions], [.. normals], [.. indices], [.. positions.Select(_ => Color.White)], [.. uvs]);
    }
}
