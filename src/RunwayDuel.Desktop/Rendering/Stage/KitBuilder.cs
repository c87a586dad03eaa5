using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// Gathers the set pieces of one zone into merged geometry: lit parts, each with its own colour
/// and surface, and glow, the soft light around lamps, flames and neon that is added over the
/// picture. Parts are given in the piece's own metres (origin at the middle of its foot, +z its
/// front) and placed by <see cref="Placement"/>. Geometry splits into chunks that fit raylib's
/// 16-bit indices.
/// </summary>
internal sealed class KitBuilder
{
    /// <summary>The surface's gloss above 1 marks a mirror metal: 2 is chrome (the lit shader reads it so).</summary>
    public const float Chrome = 2f;

    private readonly Chunked _solid = new();
    private readonly Chunked _glow = new();

    /// <summary>Below this size, in metres along its longest side, a small part is left out of a zone seen from afar.</summary>
    public const float FarSmallestPart = 0.06f;

    /// <summary>From the piece's own metres to the zone's axes.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Whether the zone is built to be seen from across the hall: rounds with half their sides,
    /// curves with fewer points, balls and beads in fewer facets and the smallest parts left out.
    /// Every vertex costs the same whatever its size on screen, and far away these are pixels.
    /// </summary>
    public bool Far { get; init; }

    public int SolidVertexCount => _solid.VertexCount;

    public int GlowVertexCount => _glow.VertexCount;

    /// <param name="local">From the shape's own axes to the piece's metres.</param>
    public void Part(ShapeGeometry shape, Matrix4x4 local, Color color, float gloss = 0.3f, float glow = 0f) =>
        _solid.Append(shape, local * Placement, color, new Vector2(gloss, glow), keepSurfaces: false);

    /// <summary>A part whose geometry was made in the piece's metres already.</summary>
    public void Part(ShapeGeometry shape, Color color, float gloss = 0.3f, float glow = 0f) =>
        Part(shape, Matrix4x4.Identity, color, gloss, glow);

    /// <summary>A unit box stretched to <paramref name="size"/> with its centre at <paramref name="center"/>, turned by <paramref name="turn"/>.</summary>
    public void Box(Vector3 size, Vector3 center, Color color, float gloss = 0.3f, float glow = 0f, Quaternion? turn = null) =>
        Part(KitShapes.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center), color, gloss, glow);

    public void Sphere(Vector3 size, Vector3 center, Color color, float gloss = 0.3f, float glow = 0f, ShapeGeometry? shape = null)
    {
        if (Far && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < FarSmallestPart)
        {
            return;
        }

        Part(Shape(shape ?? KitShapes.Ball), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color, gloss, glow);
    }

    /// <summary>A round bar from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Rod(Vector3 a, Vector3 b, float diameter, Color color, float gloss = 0.3f, float glow = 0f, ShapeGeometry? shape = null) =>
        Part(Shape(shape ?? KitShapes.Rod), KitShapes.Between(a, b, diameter), color, gloss, glow);

    /// <summary>How many sides a round of <paramref name="sides"/> sides has at this detail.</summary>
    public int Sides(int sides) => Far ? Math.Max(3, (sides + 1) / 2) : sides;

    /// <summary>How many points a curve of <paramref name="points"/> points has at this detail.</summary>
    public int Points(int points) => Far ? Math.Max(3, (points + 2) / 2) : points;

    /// <summary>A soft round glow: three crossed squares, so that it reads as a ball of light from any side.</summary>
    public void Glow(Vector3 center, float size, Color color)
    {
        Matrix4x4 place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);
        _glow.Append(KitShapes.GlowCross, place * Placement, color, Vector2.Zero, keepSurfaces: true);
    }

    /// <summary>A soft band of glow along a line, for a neon tube: two crossed strips.</summary>
    public void GlowLine(Vector3 a, Vector3 b, float width, Color color)
    {
        if (Vector3.Distance(a, b) < 1e-4f)
        {
            return;
        }

        _glow.Append(KitShapes.GlowBand(Vector3.Distance(a, b), width), KitShapes.Along(a, b) * Placement, color, Vector2.Zero, keepSurfaces: true);
    }

    /// <summary>A glowing tube with its band of glow, from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void NeonLine(Vector3 a, Vector3 b, float diameter, Color color)
    {
        Rod(a, b, diameter, Brighten(color), 0.5f, 1f);
        GlowLine(a, b, diameter * 9f, color);
    }

    public List<ShapeGeometry> BuildSolid() => _solid.Build();

    public List<ShapeGeometry> BuildGlow() => _glow.Build();

    private ShapeGeometry Shape(ShapeGeometry shape) => Far ? KitShapes.Farther(shape) : shape;

    /// <summary>A tube's core burns nearly white in its own colour.</summary>
    private static Color Brighten(Color color) =>
        new((byte)(color.R + ((255 - color.R) * 0.55f)), (byte)(color.G + ((255 - color.G) * 0.55f)), (byte)(color.B + ((255 - color.B) * 0.55f)), (byte)255);

    private sealed class Chunked
    {
        private readonly List<ShapeGeometry> _done = [];
        private List<Vector3> _positions = [];
        private List<Vector3> _normals = [];
        private List<ushort> _indices = [];
        private List<Color> _colors = [];
        private List<Vector2> _surfaces = [];
        private int _doneVertices;

        public int VertexCount => _doneVertices + _positions.Count;

        public void Append(ShapeGeometry shape, Matrix4x4 placement, Color color, Vector2 surface, bool keepSurfaces)
        {
            if (_positions.Count + shape.VertexCount > MeshBuilder.MaxVertices)
            {
                Flush();
            }

            Matrix4x4.Invert(placement, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            bool mirrored = placement.GetDeterminant() < 0f;
            int first = _positions.Count;
            for (int i = 0; i < shape.VertexCount; i++)
            {
                _positions.Add(Vector3.Transform(shape.Positions[i], placement));
                Vector3 normal = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
                _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
                Color own = shape.Colors?[i] ?? Color.White;
                _colors.Add(new Color((byte)(own.R * color.R / 255), (byte)(own.G * color.G / 255), (byte)(own.B * color.B / 255), (byte)(own.A * color.A / 255)));
                _surfaces.Add(keepSurfaces && shape.Surfaces is { } surfaces ? surfaces[i] : surface);
            }

            for (int i = 0; i < shape.Indices.Length; i += 3)
            {
                _indices.Add((ushort)(first + shape.Indices[i]));
                _indices.Add((ushort)(first + shape.Indices[mirrored ? i + 2 : i + 1]));
                _indices.Add((ushort)(first + shape.Indices[mirrored ? i + 1 : i + 2]));
            }
        }

        public List<ShapeGeometry> Build()
        {
            Flush();
            return _done;
        }

        private void Flush()
        {
            if (_positions.Count == 0)
            {
                return;
            }

            _done.Add(new ShapeGeometry([.. _positions], [.. _normals], [.. _indices], [.. _colors], [.. _surfaces]));
            _doneVertices += _positions.Count;
            _positions = [];
            _normals = [];
            _indices = [];
            _colors = [];
            _surfaces = [];
        }
    }
}
