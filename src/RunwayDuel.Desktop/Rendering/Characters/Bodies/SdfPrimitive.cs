using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// One solid of a figure's distance field: its shape, how softly it melts into the solids before
/// it (the blend, in metres), the bone it moves with, what its surface is, and how finely the mesh
/// resolves it. A carved solid is taken away from what is there instead of added to it.
/// </summary>
internal readonly record struct SdfPrimitive
{
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly float _r0;
    private readonly float _r1;
    private readonly Vector3 _extents;
    private readonly Quaternion _inverse;
    private readonly float _rounding;

    private SdfPrimitive(SdfShape shape, Vector3 a, Vector3 b, float r0, float r1, Vector3 extents, Quaternion rotation, float rounding, int bone, float blend, SurfaceKind surface, float detail, bool carve)
    {
        Shape = shape;
        _a = a;
        _b = b;
        _r0 = r0;
        _r1 = r1;
        _extents = extents;
        _inverse = Quaternion.Inverse(Quaternion.Normalize(rotation));
        _rounding = rounding;
        Bone = bone;
        Blend = MathF.Max(blend, 1e-4f);
        Surface = surface;
        Detail = detail;
        Carve = carve;
        (BoundCenter, BoundRadius) = shape switch
        {
            SdfShape.RoundCone => ((a + b) / 2f, (Vector3.Distance(a, b) / 2f) + MathF.Max(r0, r1)),
            SdfShape.Ellipsoid => (a, MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z))),
            _ => (a, extents.Length()),
        };
    }

    public SdfShape Shape { get; }

    public int Bone { get; }

    public float Blend { get; }

    public SurfaceKind Surface { get; }

    /// <summary>The edge length the mesh aims for where this solid makes the surface.</summary>
    public float Detail { get; }

    public bool Carve { get; }

    /// <summary>A second bone that takes <see cref="SecondShare"/> of what this solid moves, for a solid that sits across a joint; −1 for none.</summary>
    public int SecondBone { get; private init; } = -1;

    public float SecondShare { get; private init; }

    public Vector3 BoundCenter { get; }

    public float BoundRadius { get; }

    public static SdfPrimitive Cone(Vector3 a, Vector3 b, float r0, float r1, int bone, float blend, float detail, SurfaceKind surface = SurfaceKind.Skin, bool carve = false) =>
        new(SdfShape.RoundCone, a, b, r0, r1, Vector3.Zero, Quaternion.Identity, 0f, bone, blend, surface, detail, carve);

    public static SdfPrimitive Ellipsoid(Vector3 center, Vector3 radii, int bone, float blend, float detail, Quaternion? rotation = null, SurfaceKind surface = SurfaceKind.Skin, bool carve = false) =>
        new(SdfShape.Ellipsoid, center, center, 0f, 0f, radii, rotation ?? Quaternion.Identity, 0f, bone, blend, surface, detail, carve);

    public static SdfPrimitive Box(Vector3 center, Vector3 halfExtents, float rounding, int bone, float blend, float detail, Quaternion? rotation = null, SurfaceKind surface = SurfaceKind.Skin) =>
        new(SdfShape.RoundBox, center, center, 0f, 0f, halfExtents, rotation ?? Quaternion.Identity, rounding, bone, blend, surface, detail, false);

    /// <summary>The same solid, moved partly by <paramref name="bone"/> as well.</summary>
    public SdfPrimitive SharedWith(int bone, float share) => this with { SecondBone = bone, SecondShare = share };

    /// <summary>The same solid moved by <paramref name="offset"/>, for a figure that shifts a part of itself.</summary>
    public SdfPrimitive Moved(Vector3 offset) =>
        new(Shape, _a + offset, _b + offset, _r0, _r1, _extents, Quaternion.Inverse(_inverse), _rounding, Bone, Blend, Surface, Detail, Carve);

    /// <summary>The signed distance from <paramref name="p"/> to the solid: negative inside.</summary>
    public float Distance(Vector3 p) => Shape switch
    {
        SdfShape.RoundCone => RoundCone(p),
        SdfShape.Ellipsoid => EllipsoidDistance(Vector3.Transform(p - _a, _inverse)),
        _ => RoundBoxDistance(Vector3.Transform(p - _a, _inverse)),
    };

    private float RoundCone(Vector3 p)
    {
        // The exact distance to a cone capped by two spheres, after Inigo Quilez's derivation.
        Vector3 ba = _b - _a;
        float l2 = Vector3.Dot(ba, ba);
        if (l2 < 1e-10f)
        {
            return Vector3.Distance(p, _a) - MathF.Max(_r0, _r1);
        }

        float rr = _r0 - _r1;
        float a2 = l2 - (rr * rr);
        float il2 = 1f / l2;
        Vector3 pa = p - _a;
        float y = Vector3.Dot(pa, ba);
        float z = y - l2;
        Vector3 across = (pa * l2) - (ba * y);
        float x2 = Vector3.Dot(across, across);
        float y2 = y * y * l2;
        float z2 = z * z * l2;
        float k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k)
        {
            return (MathF.Sqrt(x2 + z2) * il2) - _r1;
        }

        if (MathF.Sign(y) * a2 * y2 < k)
        {
            return (MathF.Sqrt(x2 + y2) * il2) - _r0;
        }

        return ((MathF.Sqrt(x2 * a2 * il2) + (y * rr)) * il2) - _r0;
    }

    private float EllipsoidDistance(Vector3 q)
    {
        // A bound rather than the exact distance, close to it near the surface, which is all that
        // meshing and blending need.
        Vector3 r = _extents;
        float k0 = (q / r).Length();
        float k1 = (q / (r * r)).Length();
        return k1 < 1e-9f ? -MathF.Min(r.X, MathF.Min(r.Y, r.Z)) : k0 * (k0 - 1f) / k1;
    }

    private float RoundBoxDistance(Vector3 q)
    {
        Vector3 d = Vector3.Abs(q) - _extents + new Vector3(_rounding);
        float outside = Vector3.Max(d, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(d.X, MathF.Max(d.Y, d.Z)), 0f);
        return outside + inside - _rounding;
    }
}
