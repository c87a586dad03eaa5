using System.Numerics;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// Surfaces swept from a few numbers, for the set pieces: tubes along a spine, surfaces of
/// revolution from a profile, strips and sheets. Every triangle is turned to face the way its
/// corners' normals say, so a piece is seen from outside whichever way it was swept.
/// </summary>
public static class Loft
{
    /// <summary>
    /// A tube through the points of <paramref name="spine"/>, with a radius at each point. The
    /// rings are carried along the spine without twisting, so a bent trunk keeps its shape.
    /// </summary>
    public static ShapeGeometry Tube(IReadOnlyList<Vector3> spine, IReadOnlyList<float> radii, int sides, bool capEnds = false)
    {
        var mesh = new Writer();
        Vector3 previousNormal = Perpendicular(Direction(spine, 0));
        for (int i = 0; i < spine.Count; i++)
        {
            Vector3 along = Direction(spine, i);

            // Each ring's frame is the last one's, turned as little as takes it square to the spine.
            Vector3 normal = Vector3.Normalize(previousNormal - (along * Vector3.Dot(previousNormal, along)));
            if (!float.IsFinite(normal.X))
            {
                normal = Perpendicular(along);
            }

            previousNormal = normal;
            Vector3 binormal = Vector3.Cross(along, normal);
            for (int s = 0; s <= sides; s++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * s / sides);
                Vector3 outward = (normal * cos) + (binormal * sin);
                mesh.Vertex(spine[i] + (outward * radii[i]), outward);
            }
        }

        mesh.Grid(spine.Count, sides + 1);
        if (capEnds)
        {
            mesh.Cap(spine[0], -Direction(spine, 0), 0, sides);
            mesh.Cap(spine[^1], Direction(spine, spine.Count - 1), (spine.Count - 1) * (sides + 1), sides);
        }

        return mesh.Build();
    }

    /// <summary>
    /// A surface of revolution about y from a profile of (radius, height) points, bottom to top.
    /// <paramref name="flutes"/> ridges run up it (a fluted column) when above zero.
    /// </summary>
    public static ShapeGeometry Lathe(IReadOnlyList<Vector2> profile, int sides, int flutes = 0, float fluteDepth = 0f)
    {
        var mesh = new Writer();
        for (int i = 0; i < profile.Count; i++)
        {
            Vector2 before = profile[Math.Max(i - 1, 0)];
            Vector2 after = profile[Math.Min(i + 1, profile.Count - 1)];
            Vector2 tangent = after - before;

            // Outward in the profile's plane: the tangent turned a quarter away from the axis.
            var flat = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            if (!float.IsFinite(flat.X))
            {
                flat = Vector2.UnitX;
            }

            for (int s = 0; s <= sides; s++)
            {
                float angle = 2f * MathF.PI * s / sides;
                (float sin, float cos) = MathF.SinCos(angle);
                float radius = profile[i].X * (flutes > 0 ? 1f - (fluteDepth * (0.5f + (0.5f * MathF.Cos(angle * flutes)))) : 1f);
                mesh.Vertex(new Vector3(sin * radius, profile[i].Y, cos * radius), Vector3.Normalize(new Vector3(sin * flat.X, flat.Y, cos * flat.X)));
            }
        }

        mesh.Grid(profile.Count, sides + 1);
        return mesh.Build();
    }

    /// <summary>
    /// A leaf or a frond: a strip along <paramref name="spine"/>, its width at each point spread
    /// along <paramref name="across"/>, folded up along its middle by <paramref name="fold"/> of its
    /// half-width, with both faces.
    /// </summary>
    public static ShapeGeometry Strip(IReadOnlyList<Vector3> spine, IReadOnlyList<float> widths, Vector3 across, float fold = 0f)
    {
        var mesh = new Writer();
        for (int face = 0; face < 2; face++)
        {
            int first = mesh.Count;
            for (int i = 0; i < spine.Count; i++)
            {
                Vector3 along = Direction(spine, i);
                Vector3 side = Vector3.Normalize(across - (along * Vector3.Dot(across, along)));
                Vector3 up = Vector3.Cross(side, along) * (face == 0 ? 1f : -1f);
                float half = widths[i] / 2f;
                Vector3 lift = Vector3.Cross(side, along) * (fold * half);
                mesh.Vertex(spine[i] - (side * half) + lift, up);
                mesh.Vertex(spine[i], up);
                mesh.Vertex(spine[i] + (side * half) + lift, up);
            }

            mesh.Grid(spine.Count, 3, first);
        }

        return mesh.Build();
    }

    /// <summary>A sheet over a grid of <paramref name="columns"/> by <paramref name="rows"/> points, placed by <paramref name="at"/> from (u, v) in 0..1, seen from the side its normals face.</summary>
    /// <param name="towards">The side the sheet is seen from, to turn its normals that way.</param>
    public static ShapeGeometry Sheet(int columns, int rows, Func<float, float, Vector3> at, Vector3 towards)
    {
        var mesh = new Writer();
        float du = 0.5f / (columns - 1);
        float dv = 0.5f / (rows - 1);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                float u = c / (float)(columns - 1);
                float v = r / (float)(rows - 1);
                Vector3 normal = Vector3.Cross(at(u + du, v) - at(u - du, v), at(u, v + dv) - at(u, v - dv));
                normal = Vector3.Normalize(normal);
                if (!float.IsFinite(normal.X))
                {
                    normal = towards;
                }

                mesh.Vertex(at(u, v), Vector3.Dot(normal, towards) < 0f ? -normal : normal);
            }
        }

        mesh.Grid(rows, columns);
        return mesh.Build();
    }

    /// <summary>Points along a quadratic curve from <paramref name="a"/> through the pull of <paramref name="control"/> to <paramref name="b"/>.</summary>
    public static Vector3[] Curve(Vector3 a, Vector3 control, Vector3 b, int points)
    {
        var curve = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            curve[i] = ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * control) + (t * t * b);
        }

        return curve;
    }

    private static Vector3 Direction(IReadOnlyList<Vector3> spine, int i)
    {
        Vector3 d = spine[Math.Min(i + 1, spine.Count - 1)] - spine[Math.Max(i - 1, 0)];
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
    }

    private static Vector3 Perpendicular(Vector3 direction)
    {
        Vector3 other = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(direction, other));
    }

    /// <summary>Vertices and triangles, each triangle turned to its corners' normals.</summary>
    private sealed class Writer
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<ushort> _indices = [];

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal)
        {
            _positions.Add(position);
            _normals.Add(normal);
        }

        /// <summary>Quads between neighbouring rings of <paramref name="width"/> vertices each.</summary>
        public void Grid(int rings, int width, int first = 0)
        {
            for (int r = 0; r < rings - 1; r++)
            {
                for (int s = 0; s < width - 1; s++)
                {
                    int a = first + (r * width) + s;
                    int b = a + width;
                    Triangle(a, b, b + 1);
                    Triangle(a, b + 1, a + 1);
                }
            }
        }

        /// <summary>A flat lid over the ring starting at <paramref name="ring"/>.</summary>
        public void Cap(Vector3 center, Vector3 normal, int ring, int sides)
        {
            int middle = Count;
            Vertex(center, normal);
            for (int s = 0; s <= sides; s++)
            {
                Vertex(_positions[ring + s], normal);
            }

            for (int s = 0; s < sides; s++)
            {
                Triangle(middle, middle + 1 + s, middle + 2 + s);
            }
        }

        public ShapeGeometry Build() => new([.. _positions], [.. _normals], [.. _indices]);

        private void Triangle(int a, int b, int c)
        {
            Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);

            // A triangle shrunk to a line (at a pole, a point of a leaf) shows nothing: left out.
            if (face.LengthSquared() < 1e-14f)
            {
                return;
            }

            bool outward = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) >= 0f;
            _indices.Add(checked((ushort)a));
            _indices.Add(checked((ushort)(outward ? b : c)));
            _indices.Add(checked((ushort)(outward ? c : b)));
        }
    }
}
