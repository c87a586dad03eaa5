using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// Round and flat things that run along a path (straps, ties, a heel's post, a lock of hair, a
/// frame round a lens) and small solids (a bun, a button, a gem), each closed.
/// </summary>
internal static class Tubes
{
    /// <param name="path">Points along the tube, at least two.</param>
    /// <param name="radius">The radius at a point's share of the way along, 0 to 1.</param>
    /// <param name="skin">The bones of the point at an index.</param>
    /// <param name="flatten">How much thinner the tube is across <paramref name="up"/> than along it: 1 round, less for a ribbon.</param>
    /// <param name="up">The direction a flattened tube is wide in; also what keeps its rings from twisting.</param>
    public static void Add(GarmentBuilder builder, IReadOnlyList<Vector3> path, Func<float, float> radius, Func<int, SkinInfluence> skin, Fabric fabric, int sides = 8, float flatten = 1f, Vector3? up = null, bool closedLoop = false)
    {
        int count = path.Count;
        sides = builder.Scaled(sides, 5);
        Vector3 reference = up ?? Vector3.UnitY;
        var lengths = new float[count];
        for (int i = 1; i < count; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }

        float total = MathF.Max(lengths[^1], 1e-6f);
        int first = builder.VertexCount;
        Vector3 side = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            Vector3 ahead = closedLoop
                ? path[(i + 1) % count] - path[(i + count - 1) % count]
                : path[Math.Min(i + 1, count - 1)] - path[Math.Max(i - 1, 0)];
            ahead = Vector3.Normalize(ahead);

            // Carry the frame along (parallel transport) so the rings do not twist where the path bends.
            Vector3 wide = i == 0 ? reference - (ahead * Vector3.Dot(reference, ahead)) : side - (ahead * Vector3.Dot(side, ahead));
            if (wide.LengthSquared() < 1e-8f)
            {
                wide = MathF.Abs(ahead.Y) < 0.9f ? Vector3.Cross(ahead, Vector3.UnitY) : Vector3.Cross(ahead, Vector3.UnitX);
            }

            side = Vector3.Normalize(wide);
            Vector3 other = Vector3.Cross(ahead, side);
            float r = radius(lengths[i] / total);
            SkinInfluence bones = skin(i);
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                (float sin, float cos) = MathF.SinCos(a);
                Vector3 offset = (side * cos * r) + (other * sin * r * flatten);
                Vector3 normal = (side * cos * flatten) + (other * sin);
                builder.AddVertex(path[i] + offset, normal, bones, fabric, grain: ahead);
            }
        }

        int rings = closedLoop ? count : count - 1;
        for (int i = 0; i < rings; i++)
        {
            int next = (i + 1) % count;
            for (int s = 0; s < sides; s++)
            {
                int a = first + (i * sides) + s;
                int b = first + (i * sides) + ((s + 1) % sides);
                int c = first + (next * sides) + s;
                int d = first + (next * sides) + ((s + 1) % sides);
                builder.AddTriangle(a, b, c);
                builder.AddTriangle(b, d, c);
            }
        }

        if (!closedLoop)
        {
            Cap(builder, first, sides, path[0], -(path[Math.Min(1, count - 1)] - path[0]), skin(0), fabric, reverse: true);
            Cap(builder, first + ((count - 1) * sides), sides, path[^1], path[^1] - path[Math.Max(count - 2, 0)], skin(count - 1), fabric, reverse: false);
        }
    }

    /// <summary>A tube of one bone and one radius along a path.</summary>
    public static void Add(GarmentBuilder builder, IReadOnlyList<Vector3> path, float radius, SkinInfluence skin, Fabric fabric, int sides = 8, bool closedLoop = false) =>
        Add(builder, path, _ => radius, _ => skin, fabric, sides, closedLoop: closedLoop);

    /// <summary>An ellipsoid, turned by <paramref name="rotation"/>; few segments make it faceted, as a cut stone.</summary>
    public static void Ellipsoid(GarmentBuilder builder, Vector3 center, Vector3 radii, SkinInfluence skin, Fabric fabric, Quaternion? rotation = null, int rings = 8, int segments = 12)
    {
        Quaternion turn = rotation ?? Quaternion.Identity;
        rings = builder.Scaled(rings, 4);
        segments = builder.Scaled(segments, 6);
        int first = builder.VertexCount;
        for (int i = 0; i <= rings; i++)
        {
            float polar = MathF.PI * i / rings;
            (float sp, float cp) = MathF.SinCos(polar);
            for (int s = 0; s < segments; s++)
            {
                float a = MathF.Tau * s / segments;
                (float sa, float ca) = MathF.SinCos(a);
                var unit = new Vector3(sp * sa, cp, sp * ca);
                Vector3 normal = Vector3.Transform(unit / radii, turn);
                builder.AddVertex(center + Vector3.Transform(unit * radii, turn), normal, skin, fabric, grain: Vector3.Transform(Vector3.UnitY, turn));
            }
        }

        for (int i = 0; i < rings; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + (i * segments) + s;
                int b = first + (i * segments) + ((s + 1) % segments);
                int c = first + ((i + 1) * segments) + s;
                int d = first + ((i + 1) * segments) + ((s + 1) % segments);
                if (i > 0)
                {
                    builder.AddTriangle(a, c, b);
                }

                if (i < rings - 1)
                {
                    builder.AddTriangle(b, c, d);
                }
            }
        }

        // The pole rings are points repeated; weld their triangles' corners to one vertex each.
        Weld(builder, first, segments);
        Weld(builder, first + (rings * segments), segments);
    }

    /// <summary>A flat plate of the outline (a lens, a sole) with a thickness, facing <paramref name="facing"/>.</summary>
    public static void Plate(GarmentBuilder builder, IReadOnlyList<Vector3> outline, Vector3 facing, float thickness, SkinInfluence skin, Fabric fabric)
    {
        facing = Vector3.Normalize(facing);
        Vector3 center = outline.Aggregate(Vector3.Zero, (sum, p) => sum + p) / outline.Count;
        int count = outline.Count;
        Vector3 half = facing * (thickness / 2f);
        int frontCenter = builder.AddVertex(center + half, facing, skin, fabric);
        int backCenter = builder.AddVertex(center - half, -facing, skin, fabric);
        int front = builder.VertexCount;
        foreach (Vector3 p in outline)
        {
            builder.AddVertex(p + half, facing, skin, fabric);
        }

        int back = builder.VertexCount;
        foreach (Vector3 p in outline)
        {
            builder.AddVertex(p - half, -facing, skin, fabric);
        }

        int rim = builder.VertexCount;
        for (int i = 0; i < count; i++)
        {
            Vector3 outward = outline[i] - center;
            builder.AddVertex(outline[i] + half, outward, skin, fabric);
            builder.AddVertex(outline[i] - half, outward, skin, fabric);
        }

        bool counterClockwise = Vector3.Dot(Vector3.Cross(outline[1] - outline[0], outline[2] - outline[0]), facing) > 0f
            || Vector3.Dot(Vector3.Cross(outline[count / 3] - center, outline[(2 * count) / 3] - center), facing) > 0f;
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            if (counterClockwise)
            {
                builder.AddTriangle(frontCenter, front + i, front + j);
                builder.AddTriangle(backCenter, back + j, back + i);
                builder.AddTriangle(rim + (2 * i), rim + (2 * i) + 1, rim + (2 * j));
                builder.AddTriangle(rim + (2 * j), rim + (2 * i) + 1, rim + (2 * j) + 1);
            }
            else
            {
                builder.AddTriangle(frontCenter, front + j, front + i);
                builder.AddTriangle(backCenter, back + i, back + j);
                builder.AddTriangle(rim + (2 * i), rim + (2 * j), rim + (2 * i) + 1);
                builder.AddTriangle(rim + (2 * j), rim + (2 * j) + 1, rim + (2 * i) + 1);
            }
        }
    }

    private static void Cap(GarmentBuilder builder, int ring, int sides, Vector3 center, Vector3 outward, SkinInfluence skin, Fabric fabric, bool reverse)
    {
        int tip = builder.AddVertex(center, outward, skin, fabric);
        for (int s = 0; s < sides; s++)
        {
            int a = ring + s;
            int b = ring + ((s + 1) % sides);
            if (reverse)
            {
                builder.AddTriangle(tip, b, a);
            }
            else
            {
                builder.AddTriangle(tip, a, b);
            }
        }
    }

    private static void Weld(GarmentBuilder builder, int ring, int segments) => builder.Weld(ring, segments);
}
