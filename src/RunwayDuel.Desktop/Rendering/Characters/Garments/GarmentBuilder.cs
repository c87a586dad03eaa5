using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// Gathers the pieces of one garment, each with its fabric, into one skinned mesh in the bind
/// pose. Every vertex gets its fabric's colour and material, texture coordinates in metres for the
/// weave and the print (round the body part it lies on, and down it), and the grain: the way the
/// cloth hangs, along which satin shines.
/// </summary>
internal sealed class GarmentBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Rgba> _colors = [];
    private readonly List<Vector4> _tangents = [];
    private readonly List<Vector2> _materials = [];
    private readonly List<SkinInfluence> _skin = [];
    private readonly List<int> _indices = [];
    private readonly List<bool> _open = [];

    /// <param name="detail">1 for a garment seen up close, less for one seen from afar: lofts and tubes take fewer points round.</param>
    public GarmentBuilder(BodySurface surface, float detail = 1f)
    {
        Surface = surface;
        Detail = detail;
    }

    public BodySurface Surface { get; }

    public float Detail { get; }

    /// <summary>A count of points round or along a piece, at this garment's detail and never fewer than <paramref name="least"/>.</summary>
    public int Scaled(int count, int least) => Math.Max(least, (int)MathF.Round(count * Detail));

    public BodyMesh Body => Surface.Body;

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, SkinInfluence skin, Fabric fabric, Vector2? uv = null, Vector3? grain = null)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv ?? ClothCoordinates(position));
        _colors.Add(fabric.Color);
        Vector3 along = grain ?? -Vector3.UnitY;
        along -= normal * Vector3.Dot(along, normal);
        along = along.LengthSquared() > 1e-10f ? Vector3.Normalize(along) : Vector3.UnitX;
        _tangents.Add(new Vector4(along, fabric.PackedInk));
        _materials.Add(new Vector2((int)fabric.Kind, (int)fabric.Print));
        _skin.Add(skin);
        return _positions.Count - 1;
    }

    /// <param name="open">Whether the triangle's back can be seen (the inside of a skirt or of hair), so both its sides are drawn.</param>
    public void AddTriangle(int a, int b, int c, bool open = false)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        _open.Add(open);
    }

    public Vector3 PositionOf(int vertex) => _positions[vertex];

    /// <summary>Makes the triangles that use any of <paramref name="count"/> vertices from <paramref name="first"/> on use the first of them instead.</summary>
    public void Weld(int first, int count)
    {
        for (int i = 0; i < _indices.Count; i++)
        {
            if (_indices[i] > first && _indices[i] < first + count)
            {
                _indices[i] = first;
            }
        }
    }

    public void SetNormal(int vertex, Vector3 normal) => _normals[vertex] = Vector3.Normalize(normal);

    /// <summary>Normals worked out afresh from the triangles, for the vertices from <paramref name="first"/> on.</summary>
    public void RecomputeNormals(int first)
    {
        var sums = new Vector3[_positions.Count - first];
        for (int t = 0; t < _indices.Count; t += 3)
        {
            int a = _indices[t];
            int b = _indices[t + 1];
            int c = _indices[t + 2];
            if (a < first || b < first || c < first)
            {
                continue;
            }

            Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            sums[a - first] += face;
            sums[b - first] += face;
            sums[c - first] += face;
        }

        for (int v = first; v < _positions.Count; v++)
        {
            Vector3 sum = sums[v - first];
            if (sum.LengthSquared() > 1e-14f)
            {
                _normals[v] = Vector3.Normalize(sum);
            }
        }
    }

    /// <summary>The garment, without the vertices no triangle uses (a solid's repeated poles), which would only cost their shading.</summary>
    public FigureGeometry Build()
    {
        var used = new bool[_positions.Count];
        foreach (int index in _indices)
        {
            used[index] = true;
        }

        var remap = new int[_positions.Count];
        var kept = new List<int>();
        for (int v = 0; v < used.Length; v++)
        {
            remap[v] = used[v] ? kept.Count : -1;
            if (used[v])
            {
                kept.Add(v);
            }
        }

        return new FigureGeometry(
            [.. kept.Select(v => _positions[v])],
            [.. kept.Select(v => _normals[v])],
            [.. kept.Select(v => _uvs[v])],
            [.. kept.Select(v => _colors[v])],
            [.. kept.Select(v => _tangents[v])],
            [.. kept.Select(v => _materials[v])],
            [.. kept.Select(v => _skin[v])],
            [.. _indices.Select(i => remap[i])],
            [.. _open]);
    }

    /// <summary>
    /// Metres round the body part a point lies on (its arm, its leg, or the torso) and metres down
    /// it, which keeps prints upright and the same size everywhere.
    /// </summary>
    public static Vector2 ClothCoordinates(Vector3 p)
    {
        BindPose bind = BindPose.Standard;
        float side = p.X < 0f ? -1f : 1f;
        Vector3 center;
        float radius;
        Vector3 shoulder = bind.Joint(side < 0 ? (int)Game.Runway.BodyBone.UpperArmL : (int)Game.Runway.BodyBone.UpperArmR);
        float armX = shoulder.X + (side * MathF.Max(0f, shoulder.Y - p.Y) * MathF.Tan(BindPose.ArmSpread * MathF.PI / 180f));
        if (MathF.Abs(p.X - armX) < 0.06f && p.Y > 0.62f && MathF.Abs(p.X) > 0.16f)
        {
            center = new Vector3(armX, p.Y, 0f);
            radius = 0.035f;
        }
        else if (p.Y < 0.78f && p.Y > 0.1f)
        {
            center = new Vector3(side * 0.1f, p.Y, 0f);
            radius = 0.06f;
        }
        else
        {
            center = new Vector3(0f, p.Y, -0.01f);
            radius = 0.13f;
        }

        float around = MathF.Atan2(p.X - center.X, p.Z - center.Z);
        return new Vector2(around * radius, -p.Y);
    }
}
