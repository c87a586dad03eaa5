using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// A figure as one distance field: its solids melted together in order by a smooth minimum, so
/// that a limb grows out of the torso without a crease. The same solids say, wherever a point of
/// the surface is, which bones move it and how finely it wants to be meshed: the nearer a solid,
/// the more it counts.
/// </summary>
internal sealed class BodySdf
{
    /// <summary>How far (metres) past the nearest solid another still counts for a point's bones.</summary>
    public const float InfluenceSoftness = 0.012f;

    private const float GradientStep = 5e-4f;

    private readonly SdfPrimitive[] _solids;

    public BodySdf(IReadOnlyList<SdfPrimitive> solids)
    {
        if (solids.Count == 0 || solids[0].Carve)
        {
            throw new ArgumentException("A figure starts with a solid that adds to it.", nameof(solids));
        }

        _solids = [.. solids];
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (SdfPrimitive solid in _solids.Where(s => !s.Carve))
        {
            min = Vector3.Min(min, solid.BoundCenter - new Vector3(solid.BoundRadius));
            max = Vector3.Max(max, solid.BoundCenter + new Vector3(solid.BoundRadius));
        }

        Min = min;
        Max = max;
    }

    public IReadOnlyList<SdfPrimitive> Solids => _solids;

    /// <summary>A box that holds the whole figure.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>The signed distance to the figure's surface, negative inside; close to a true distance near the surface.</summary>
    public float Distance(Vector3 p)
    {
        float d = float.MaxValue;
        foreach (ref readonly SdfPrimitive solid in _solids.AsSpan())
        {
            // A solid whose bounding sphere is farther than the blend beyond what is there already
            // changes nothing, and most of them are, anywhere near the surface.
            float bound = Vector3.Distance(p, solid.BoundCenter) - solid.BoundRadius;
            if (solid.Carve)
            {
                if (bound < solid.Blend - d)
                {
                    d = SmoothMax(d, -solid.Distance(p), solid.Blend);
                }
            }
            else if (bound < d + solid.Blend)
            {
                d = SmoothMin(d, solid.Distance(p), solid.Blend);
            }
        }

        return d;
    }

    /// <summary>The field's gradient, from four samples at the corners of a small tetrahedron.</summary>
    public Vector3 Gradient(Vector3 p)
    {
        const float h = GradientStep;
        var a = new Vector3(1f, -1f, -1f);
        var b = new Vector3(-1f, -1f, 1f);
        var c = new Vector3(-1f, 1f, -1f);
        var d = new Vector3(1f, 1f, 1f);
        return ((a * Distance(p + (a * h))) + (b * Distance(p + (b * h))) + (c * Distance(p + (c * h))) + (d * Distance(p + (d * h)))) / (4f * h);
    }

    /// <summary>The outward unit normal of the level surface through <paramref name="p"/>.</summary>
    public Vector3 Normal(Vector3 p)
    {
        Vector3 g = Gradient(p);
        float length = g.Length();
        return length > 1e-8f ? g / length : Vector3.UnitY;
    }

    /// <summary>Moves a point near the surface onto it, along the field's gradient.</summary>
    public Vector3 Project(Vector3 p, int steps = 3)
    {
        for (int i = 0; i < steps; i++)
        {
            float d = Distance(p);
            if (MathF.Abs(d) < 1e-5f)
            {
                break;
            }

            Vector3 g = Gradient(p);
            float g2 = g.LengthSquared();
            if (g2 < 1e-10f)
            {
                break;
            }

            p -= g * (d / g2);
        }

        return p;
    }

    /// <summary>
    /// How much each bone moves the point, the mesh detail wanted there and how much of the surface
    /// there is hair rather than skin, from the solids near it: <paramref name="bones"/> (one slot
    /// per skin bone) is filled with weights that sum to one.
    /// </summary>
    public void Influences(Vector3 p, Span<float> bones, out float detail, out float hair)
    {
        bones.Clear();
        Span<float> distances = stackalloc float[_solids.Length];
        float nearest = float.MaxValue;
        for (int i = 0; i < _solids.Length; i++)
        {
            distances[i] = _solids[i].Carve ? float.MaxValue : _solids[i].Distance(p);
            nearest = MathF.Min(nearest, distances[i]);
        }

        float total = 0f;
        detail = 0f;
        hair = 0f;
        for (int i = 0; i < _solids.Length; i++)
        {
            if (_solids[i].Carve)
            {
                continue;
            }

            float excess = distances[i] - nearest;
            if (excess > InfluenceSoftness * 12f)
            {
                continue;
            }

            float w = MathF.Exp(-excess / InfluenceSoftness);
            float second = _solids[i].SecondBone >= 0 ? _solids[i].SecondShare : 0f;
            bones[_solids[i].Bone] += w * (1f - second);
            if (second > 0f)
            {
                bones[_solids[i].SecondBone] += w * second;
            }

            detail += w * _solids[i].Detail;
            hair += _solids[i].Surface == SurfaceKind.Hair ? w : 0f;
            total += w;
        }

        for (int b = 0; b < bones.Length; b++)
        {
            bones[b] /= total;
        }

        detail /= total;
        hair /= total;
    }

    public static float SmoothMin(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - (h * h * k * 0.25f);
    }

    public static float SmoothMax(float a, float b, float k) => -SmoothMin(-a, -b, k);
}
