using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// Builds the unit shapes, each centred on the origin within a 1×1×1 box with its axis along y
/// (raylib's own generators put a cylinder's base at y 0 and size a torus by other rules), and
/// merges placed copies of them into one geometry. Triangles wind counter-clockwise seen from
/// outside in raylib's right-handed axes.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>
    /// Round enough for a shape that fills a good part of the view; more would only add corners for
    /// the software renderer to transform, on limbs and hands that are a few pixels across.
    /// </summary>
    private const int Segments = 20;

    /// <summary>A ring this narrow is a pole: sines of multiples of pi come out a hair above zero.</summary>
    private const float PoleRadius = 1e-5f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _surfaces = [];
    private readonly List<Vector2> _sway = [];
    private bool _sways;

    public int VertexCount => _positions.Count;

    public static ShapeGeometry Box() =>
        Box([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);

    /// <summary>
    /// The unit box with only the faces along the given axes, for a part whose other faces can
    /// never be seen: each face left out is four corners and two triangles fewer to transform.
    /// </summary>
    public static ShapeGeometry Box(IReadOnlyList<Vector3> faces)
    {
        var builder = new MeshBuilder();
        foreach (Vector3 normal in faces)
        {
            builder.Face(normal * 0.5f, normal);
        }

        return builder.Build();
    }

    /// <summary>A square in the xz plane facing up.</summary>
    public static ShapeGeometry Plane()
    {
        var builder = new MeshBuilder();
        builder.Face(Vector3.Zero, Vector3.UnitY);
        return builder.Build();
    }

    public static ShapeGeometry Sphere() => Sphere(10, Segments);

    /// <summary>A sphere of diameter 1 with as few rings and segments as something small or far needs.</summary>
    public static ShapeGeometry Sphere(int rings, int segments)
    {
        var builder = new MeshBuilder();
        var profile = new List<(float Y, float Radius, float NormalY, float NormalR)>();
        for (int i = 0; i <= rings; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * i / rings);
            profile.Add((0.5f * cos, 0.5f * sin, cos, sin));
        }

        builder.Lathe(profile, segments);
        return builder.Build();
    }

    /// <summary>
    /// A unit box of eight shared corners with normals pointing out of them: far too round-shaded
    /// for anything close, but a third of a box's vertices for a figure in the back rows. Like
    /// <see cref="Box(IReadOnlyList{Vector3})"/>, it has only the faces along the given axes.
    /// </summary>
    public static ShapeGeometry CornerBox(IReadOnlyList<Vector3> faces)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            builder.Vertex(corner, Vector3.Normalize(corner));
        }

        // Each face wound counter-clockwise seen from outside, like the faces of Box.
        foreach (Vector3 normal in faces)
        {
            (int a, int b, int c, int d) = normal switch
            {
                { X: > 0f } => (1, 3, 7, 5),
                { X: < 0f } => (0, 4, 6, 2),
                { Y: > 0f } => (2, 6, 7, 3),
                { Y: < 0f } => (0, 1, 5, 4),
                { Z: > 0f } => (4, 5, 7, 6),
                _ => (0, 2, 3, 1),
            };
            builder.Quad(a, b, c, d);
        }

        return builder.Build();
    }

    /// <summary>A closed cylinder of diameter 1 and height 1.</summary>
    public static ShapeGeometry Cylinder()
    {
        var builder = new MeshBuilder();
        builder.Tube(-0.5f, 0.5f, 0.5f, 0.5f);
        builder.Disc(0.5f, 0.5f, up: true);
        builder.Disc(-0.5f, 0.5f, up: false);
        return builder.Build();
    }

    /// <summary>
    /// A cone of base diameter 1 and height 1 standing on its tip: the garments hang a skirt from
    /// the waist by turning it over, so the wide end has to be at the bottom after that turn.
    /// </summary>
    public static ShapeGeometry Cone()
    {
        var builder = new MeshBuilder();
        builder.Tube(-0.5f, 0.5f, 0.0f, 0.5f);
        builder.Disc(0.5f, 0.5f, up: true);
        return builder.Build();
    }

    /// <summary>A capsule of diameter 1 and total height <paramref name="height"/> (at least 1).</summary>
    public static ShapeGeometry Capsule(float height)
    {
        var builder = new MeshBuilder();
        float half = Math.Max(0f, (height - 1f) / 2f);
        const int rings = 5;
        var profile = new List<(float Y, float Radius, float NormalY, float NormalR)>();
        for (int i = 0; i <= rings; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI / 2f * (1f - (i / (float)rings)));
            profile.Add((half + (0.5f * sin), 0.5f * cos, sin, cos));
        }

        for (int i = 0; i <= rings; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI / 2f * (i / (float)rings));
            profile.Add((-half - (0.5f * sin), 0.5f * cos, -sin, cos));
        }

        builder.Lathe(profile);
        return builder.Build();
    }

    /// <summary>A ring in the xz plane, outer diameter 1, tube diameter <paramref name="thickness"/>.</summary>
    public static ShapeGeometry Torus(float thickness)
    {
        var builder = new MeshBuilder();
        float tube = thickness / 2f;
        float ring = 0.5f - tube;
        const int sides = 10;
        for (int s = 0; s <= Segments; s++)
        {
            (float sinAround, float cosAround) = MathF.SinCos(2f * MathF.PI * s / Segments);
            var outward = new Vector3(sinAround, 0f, cosAround);
            for (int t = 0; t <= sides; t++)
            {
                (float sinTurn, float cosTurn) = MathF.SinCos(2f * MathF.PI * t / sides);
                Vector3 normal = (outward * cosTurn) + (Vector3.UnitY * sinTurn);
                builder.Vertex((outward * ring) + (normal * tube), normal);
            }
        }

        for (int s = 0; s < Segments; s++)
        {
            for (int t = 0; t < sides; t++)
            {
                int a = (s * (sides + 1)) + t;
                int b = a + sides + 1;
                builder.Quad(a, b, b + 1, a + 1);
            }
        }

        return builder.Build();
    }

    /// <summary>
    /// A unit square on the side of the unit box that faces along <paramref name="normal"/> (a
    /// horizontal axis), with texture coordinates that read the right way round for a viewer in
    /// front of it. The game's world is left-handed, so that viewer's right is the opposite of
    /// what the same numbers would mean in raylib's axes; v runs up, as in a rendered texture.
    /// </summary>
    public static ShapeGeometry Decal(Vector3 normal)
    {
        var builder = new MeshBuilder();
        Vector3 up = Vector3.UnitY;
        Vector3 across = Vector3.Cross(up, normal);
        Vector3 center = normal * 0.5f;
        foreach ((float a, float b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            builder.Vertex(center + (((across * a) + (up * b)) * 0.5f), normal);
            builder._surfaces.Add(new Vector2((1f - a) / 2f, (1f + b) / 2f));
        }

        builder.Quad(0, 1, 2, 3);
        return builder.BuildTextured();
    }

    /// <summary>A unit square in the xz plane facing up, its texture spread over it, for light lying on a floor.</summary>
    public static ShapeGeometry FloorDecal()
    {
        var builder = new MeshBuilder();
        foreach ((float a, float b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            builder.Vertex(new Vector3(a * 0.5f, 0f, b * -0.5f), Vector3.UnitY);
            builder._surfaces.Add(new Vector2((1f + a) / 2f, (1f + b) / 2f));
        }

        builder.Quad(0, 1, 2, 3);
        return builder.BuildTextured();
    }

    /// <summary>
    /// The open side of a cone in the engine's cone box (narrow end down), for a beam of light:
    /// its vertex alpha runs from full at the narrow end to nothing at the wide one. The narrow end
    /// keeps a little width, as a lamp's lens has.
    /// </summary>
    public static ShapeGeometry Beam()
    {
        var builder = new MeshBuilder();
        const float narrow = 0.04f;
        builder.Tube(-0.5f, 0.5f, narrow, 0.5f);
        for (int i = 0; i < builder._positions.Count; i++)
        {
            float t = builder._positions[i].Y + 0.5f;
            builder._colors.Add(new Color(255, 255, 255, (int)(255f * (1f - t) * (1f - t))));
            builder._surfaces.Add(Vector2.Zero);
        }

        return builder.Build();
    }

    /// <summary>Adds a placed, coloured copy of a shape; false when it would not fit the 16-bit indices.</summary>
    public bool TryAppend(ShapeGeometry shape, Matrix4x4 placement, Color color, Vector2 surface) =>
        TryAppend(shape, placement, color, surface, Vector2.Zero);

    /// <param name="sway">Phase and share of the sway for every vertex of this copy.</param>
    public bool TryAppend(ShapeGeometry shape, Matrix4x4 placement, Color color, Vector2 surface, Vector2 sway)
    {
        if (_positions.Count + shape.VertexCount > MaxVertices)
        {
            return false;
        }

        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = placement.GetDeterminant() < 0f;
        int first = _positions.Count;
        for (int i = 0; i < shape.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(shape.Positions[i], placement));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(shape.Normals[i], normalMatrix)));
            _colors.Add(color);
            _surfaces.Add(surface);
            _sway.Add(sway);
        }

        _sways |= sway != Vector2.Zero;

        for (int i = 0; i < shape.Indices.Length; i += 3)
        {
            _indices.Add((ushort)(first + shape.Indices[i]));
            _indices.Add((ushort)(first + shape.Indices[mirrored ? i + 2 : i + 1]));
            _indices.Add((ushort)(first + shape.Indices[mirrored ? i + 1 : i + 2]));
        }

        return true;
    }

    /// <summary>
    /// A quad for a picture that turns to the eye in the shader: all four corners sit at one place,
    /// and carry in their normals their offset across and up the picture, in metres.
    /// </summary>
    /// <param name="corners">Offset and sheet position of the corners, counter-clockwise from the bottom left.</param>
    /// <returns>False when it would not fit the 16-bit indices.</returns>
    public bool AddPicture(Vector3 place, IReadOnlyList<(Vector2 Offset, Vector2 Sheet)> corners, Vector2 sway)
    {
        if (_positions.Count + 4 > MaxVertices)
        {
            return false;
        }

        int first = _positions.Count;
        foreach ((Vector2 offset, Vector2 sheet) in corners)
        {
            _positions.Add(place);
            _normals.Add(new Vector3(offset, 0f));
            _colors.Add(Color.White);
            _surfaces.Add(sheet);
            _sway.Add(sway);
        }

        _sways |= sway != Vector2.Zero;
        Quad(first, first + 1, first + 2, first + 3);
        return true;
    }

    public ShapeGeometry Build() => _colors.Count == _positions.Count && _colors.Count > 0
        ? new ShapeGeometry([.. _positions], [.. _normals], [.. _indices], [.. _colors], [.. _surfaces], _sways ? [.. _sway] : null)
        : new ShapeGeometry([.. _positions], [.. _normals], [.. _indices]);

    /// <summary>White vertex colours: a texture alone colours a decal, whatever the driver assumes for a missing colour.</summary>
    private ShapeGeometry BuildTextured() =>
        new([.. _positions], [.. _normals], [.. _indices], [.. _positions.Select(_ => Color.White)], [.. _surfaces]);

    /// <summary>A surface of revolution about y from a profile of (y, radius, normal y, normal radius), top to bottom.</summary>
    private void Lathe(List<(float Y, float Radius, float NormalY, float NormalR)> profile, int segments = Segments)
    {
        int first = _positions.Count;
        foreach ((float y, float radius, float normalY, float normalR) in profile)
        {
            for (int s = 0; s <= segments; s++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * s / segments);
                Vertex(new Vector3(sin * radius, y, cos * radius), Vector3.Normalize(new Vector3(sin * normalR, normalY, cos * normalR)));
            }
        }

        // At a pole a ring shrinks to a point, and half of each quad next to it to a line: those
        // are left out, as the software renderer would still set each one up only to drop it.
        for (int row = 0; row < profile.Count - 1; row++)
        {
            bool upperPole = profile[row].Radius < PoleRadius;
            bool lowerPole = profile[row + 1].Radius < PoleRadius;
            for (int s = 0; s < segments; s++)
            {
                int a = first + (row * (segments + 1)) + s;
                int b = a + segments + 1;
                if (!lowerPole)
                {
                    Triangle(a, b, b + 1);
                }

                if (!upperPole)
                {
                    Triangle(a, b + 1, a + 1);
                }
            }
        }
    }

    /// <summary>The side of a cylinder or cone from the bottom radius to the top radius.</summary>
    private void Tube(float bottom, float top, float bottomRadius, float topRadius)
    {
        // The normal of a slanted side leans toward the narrow end by the slope.
        float slope = (bottomRadius - topRadius) / (top - bottom);
        float normalR = 1f / MathF.Sqrt(1f + (slope * slope));
        float normalY = slope * normalR;
        Lathe([(top, topRadius, normalY, normalR), (bottom, bottomRadius, normalY, normalR)]);
    }

    private void Disc(float y, float radius, bool up)
    {
        var normal = new Vector3(0f, up ? 1f : -1f, 0f);
        int center = Vertex(new Vector3(0f, y, 0f), normal);
        for (int s = 0; s <= Segments; s++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * s / Segments);
            Vertex(new Vector3(sin * radius, y, cos * radius), normal);
        }

        for (int s = 0; s < Segments; s++)
        {
            int a = center + 1 + s;
            if (up)
            {
                Triangle(center, a, a + 1);
            }
            else
            {
                Triangle(center, a + 1, a);
            }
        }
    }

    /// <summary>A unit square centred at <paramref name="center"/> facing along <paramref name="normal"/>.</summary>
    private void Face(Vector3 center, Vector3 normal)
    {
        Vector3 v = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        Vector3 u = Vector3.Cross(v, normal);
        int a = Vertex(center + ((-u - v) * 0.5f), normal);
        Vertex(center + ((u - v) * 0.5f), normal);
        Vertex(center + ((u + v) * 0.5f), normal);
        Vertex(center + ((-u + v) * 0.5f), normal);
        Quad(a, a + 1, a + 2, a + 3);
    }

    private int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
        return _positions.Count - 1;
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Triangle(int a, int b, int c)
    {
        _indices.Add(checked((ushort)a));
        _indices.Add(checked((ushort)b));
        _indices.Add(checked((ushort)c));
    }
}
