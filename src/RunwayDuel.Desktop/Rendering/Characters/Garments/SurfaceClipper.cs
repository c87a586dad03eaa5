using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// Keeps the part of a triangle mesh where a field over its vertices is positive, cut cleanly
/// along the field's zero: triangles wholly inside are kept, those across the edge are cut at the
/// points where their edges cross it, which neighbours share. Positions, normals and bones are
/// carried along, interpolated at the cut.
/// </summary>
internal sealed class SurfaceClipper
{
    private readonly IReadOnlyList<Vector3> _positions;
    private readonly IReadOnlyList<Vector3> _normals;
    private readonly IReadOnlyList<SkinInfluence> _skin;
    private readonly Dictionary<int, int> _corners = [];
    private readonly Dictionary<(int, int), int> _crossings = [];

    public SurfaceClipper(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, IReadOnlyList<SkinInfluence> skin)
    {
        _positions = positions;
        _normals = normals;
        _skin = skin;
    }

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<SkinInfluence> Skin { get; } = [];

    public List<int> Triangles { get; } = [];

    /// <param name="field">Per input vertex; positive is kept.</param>
    public SurfaceClipper Clip(IReadOnlyList<int> triangles, float[] field)
    {
        Span<int> polygon = stackalloc int[4];
        for (int t = 0; t < triangles.Count; t += 3)
        {
            int inside = 0;
            for (int c = 0; c < 3; c++)
            {
                inside += field[triangles[t + c]] > 0f ? 1 : 0;
            }

            if (inside == 0)
            {
                continue;
            }

            // Walk the edges in order, keeping inside corners and the crossings; the winding stays.
            int corners = 0;
            for (int c = 0; c < 3; c++)
            {
                int a = triangles[t + c];
                int b = triangles[t + ((c + 1) % 3)];
                bool aIn = field[a] > 0f;
                bool bIn = field[b] > 0f;
                if (aIn)
                {
                    polygon[corners++] = Corner(a);
                }

                if (aIn != bIn)
                {
                    polygon[corners++] = Crossing(a, b, field[a] / (field[a] - field[b]));
                }
            }

            for (int c = 1; c + 1 < corners; c++)
            {
                Triangle(polygon[0], polygon[c], polygon[c + 1]);
            }
        }

        return this;
    }

    private int Corner(int v)
    {
        if (!_corners.TryGetValue(v, out int local))
        {
            local = Add(_positions[v], _normals[v], _skin[v]);
            _corners[v] = local;
        }

        return local;
    }

    private int Crossing(int a, int b, float t)
    {
        // Shared by the triangles on either side of the edge, whichever way each walks it.
        (int lo, int hi, float s) = a < b ? (a, b, t) : (b, a, 1f - t);
        if (!_crossings.TryGetValue((lo, hi), out int local))
        {
            Vector3 p = Vector3.Lerp(_positions[lo], _positions[hi], s);
            Vector3 n = Vector3.Lerp(_normals[lo], _normals[hi], s);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : _normals[lo];
            Span<float> bones = stackalloc float[SkinBones.Count];
            _skin[lo].AddTo(bones, 1f - s);
            _skin[hi].AddTo(bones, s);
            local = Add(p, n, SkinInfluence.Strongest(bones));
            _crossings[(lo, hi)] = local;
        }

        return local;
    }

    private void Triangle(int a, int b, int c)
    {
        // A cut right through a corner leaves a sliver of no area; it would only fold the shading.
        if (a == b || b == c || a == c || Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]).LengthSquared() < 1e-16f)
        {
            return;
        }

        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    private int Add(Vector3 p, Vector3 n, SkinInfluence skin)
    {
        Positions.Add(p);
        Normals.Add(n);
        Skin.Add(skin);
        return Positions.Count - 1;
    }
}
