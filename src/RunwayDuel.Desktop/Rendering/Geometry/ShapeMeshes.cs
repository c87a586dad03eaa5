using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// One unit mesh per shape, made once and scaled by the model matrix on every draw. A capsule or a
/// torus cannot be stretched without squashing its round parts, so those come in a few
/// proportions, each made the first time it is asked for.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    private const float CapsuleStep = 0.25f;
    private const float TorusStep = 0.02f;

    private readonly UnitShape _box = Make(MeshBuilder.Box());
    private readonly UnitShape _sphere = Make(MeshBuilder.Sphere());
    private readonly UnitShape _cylinder = Make(MeshBuilder.Cylinder());
    private readonly UnitShape _cone = Make(MeshBuilder.Cone());
    private readonly UnitShape _plane = Make(MeshBuilder.Plane());
    private readonly Dictionary<int, UnitShape> _capsules = [];
    private readonly Dictionary<int, UnitShape> _tori = [];

    /// <summary>The shape for the given full extents, and the scale that brings it to them.</summary>
    public (UnitShape Shape, Vector3 Scale) Resolve(ShapeKind shape, Vector3 size)
    {
        switch (shape)
        {
            case ShapeKind.Sphere:
                return (_sphere, size);
            case ShapeKind.Cylinder:
                return (_cylinder, size);
            case ShapeKind.Cone:
                return (_cone, size);
            case ShapeKind.Plane:
                return (_plane, size);
            case ShapeKind.Capsule:
                {
                    int step = (int)MathF.Round(Math.Clamp(MathF.Abs(size.Y) / Width(size), 1f, 16f) / CapsuleStep);
                    float height = step * CapsuleStep;
                    return (Variant(_capsules, step, height, MeshBuilder.Capsule), new Vector3(size.X, size.Y / height, size.Z));
                }

            case ShapeKind.Torus:
                {
                    int step = (int)MathF.Round(Math.Clamp(MathF.Abs(size.Y) / Width(size), 0.04f, 0.9f) / TorusStep);
                    float thickness = step * TorusStep;
                    return (Variant(_tori, step, thickness, MeshBuilder.Torus), new Vector3(size.X, size.Y / thickness, size.Z));
                }

            default:
                return (_box, size);
        }
    }

    private static float Width(Vector3 size) => MathF.Max(MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)), 1e-4f);

    /// <summary>Asked for every frame of a shape drawn one by one, so the maker takes its measure rather than capturing it.</summary>
    private static UnitShape Variant(Dictionary<int, UnitShape> variants, int step, float measure, Func<float, ShapeGeometry> make)
    {
        if (!variants.TryGetValue(step, out UnitShape? shape))
        {
            shape = Make(make(measure));
            variants[step] = shape;
        }

        return shape;
    }

    private static UnitShape Make(ShapeGeometry geometry) => new(geometry, geometry.Upload());

    public void Dispose()
    {
        foreach (UnitShape shape in new[] { _box, _sphere, _cylinder, _cone, _plane }.Concat(_capsules.Values).Concat(_tori.Values))
        {
            Raylib.UnloadMesh(shape.Mesh);
        }

        _capsules.Clear();
        _tori.Clear();
    }
}
