using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Visuals;

/// <summary>
/// Something to draw at the object's world transform: a primitive shape of a size and colour,
/// offset and turned within the object. The engine never reads it; hosts draw it.
/// </summary>
public sealed class MeshVisual : Component, ICopyReferences
{
    // Setting a property makes a new appearance; copies of a template share the template's.
    private ShapeAppearance _appearance = ShapeAppearance.Default;

    public ShapeKind Shape
    {
        get => _appearance.Shape;
        set => _appearance = _appearance with { Shape = value };
    }

    /// <summary>Full extents along the object's axes (for a sphere or cylinder, the diameter in x and z).</summary>
    public Vec3 Size
    {
        get => _appearance.Size;
        set => _appearance = _appearance with { Size = value };
    }

    public Vec3 Offset
    {
        get => _appearance.Offset;
        set => _appearance = _appearance with { Offset = value };
    }

    /// <summary>
    /// When set, the shape is drawn relative to this transform (a bone of the model) instead of its
    /// own object's, while its own object still decides whether it shows. This is how a garment
    /// switched on and off in a wardrobe follows the body it is worn on.
    /// </summary>
    public Transform? Bone { get; set; }

    /// <summary>The transform the shape is drawn relative to.</summary>
    public Transform Anchor => Bone ?? Transform;

    public Vec3 EulerAngles
    {
        get => _appearance.EulerAngles;
        set => _appearance = _appearance with { EulerAngles = value };
    }

    public Rgba Color
    {
        get => _appearance.Color;
        set => _appearance = _appearance with { Color = value };
    }

    /// <summary>0 for a matte surface, toward 1 for a glossy one.</summary>
    public float Gloss
    {
        get => _appearance.Gloss;
        set => _appearance = _appearance with { Gloss = value };
    }

    /// <summary>Light the surface gives off itself, for neon and lit signs: 0 none, 1 fully self-lit.</summary>
    public float Glow
    {
        get => _appearance.Glow;
        set => _appearance = _appearance with { Glow = value };
    }

    /// <summary>
    /// A look that a host draws in a way of its own instead of the plain shape, named by an enum
    /// that the game and its hosts share (the engine only carries it); null for the plain shape.
    /// </summary>
    public Enum? Look
    {
        get => _appearance.Look;
        set => _appearance = _appearance with { Look = value };
    }

    /// <summary>Which one of its look the shape is, for a look that comes in several (a sign's category, a badge's number).</summary>
    public int LookVariant
    {
        get => _appearance.LookVariant;
        set => _appearance = _appearance with { LookVariant = value };
    }

    /// <summary>Every property but the bone at once, as authoring a shape sets them.</summary>
    public MeshVisual Define(ShapeKind shape, Vec3 size, Vec3 offset, Rgba color, float gloss, float glow, Vec3 eulerAngles, Enum? look, int lookVariant = 0)
    {
        _appearance = new ShapeAppearance(shape, size, offset, eulerAngles, color, gloss, glow, look, lookVariant);
        return this;
    }

    void ICopyReferences.TurnReferences(CopyMap map) => Bone = map.Turn(Bone);
}
