using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Visuals;

/// <summary>
/// Something to draw at the object's world transform: a primitive shape of a size and colour,
/// offset and turned within the object. The engine never reads it; hosts draw it.
/// </summary>
public sealed class MeshVisual : Component
{
    public ShapeKind Shape { get; set; } = ShapeKind.Box;

    /// <summary>Full extents along the object's axes (for a sphere or cylinder, the diameter in x and z).</summary>
    public Vec3 Size { get; set; } = Vec3.One;

    public Vec3 Offset { get; set; }

    /// <summary>
    /// When set, the shape is drawn relative to this transform (a bone of the model) instead of its
    /// own object's, while its own object still decides whether it shows. This is how a garment
    /// switched on and off in a wardrobe follows the body it is worn on.
    /// </summary>
    public Transform? Bone { get; set; }

    /// <summary>The transform the shape is drawn relative to.</summary>
    public Transform Anchor => Bone ?? Transform;

    public Vec3 EulerAngles { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>0 for a matte surface, toward 1 for a glossy one.</summary>
    public float Gloss { get; set; } = 0.2f;

    /// <summary>Light the surface gives off itself, for neon and lit signs: 0 none, 1 fully self-lit.</summary>
    public float Glow { get; set; }

    /// <summary>
    /// A look that a host draws in a way of its own instead of the plain shape, named by an enum
    /// that the game and its hosts share (the engine only carries it); null for the plain shape.
    /// </summary>
    public Enum? Look { get; set; }

    /// <summary>Which one of its look the shape is, for a look that comes in several (a sign's category, a badge's number).</summary>
    public int LookVariant { get; set; }
}
