using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Visuals;

/// <summary>
/// Something to draw at the object's world transform: a primitive shape of a size and colour,
/// offset and turned within the object. The engine never reads it; hosts draw it.
/// </summary>
public sealed class MeshVisual : Component, ICopyReferences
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

    /// <summary>A free-form name of a look that a host may draw in its own way (a garment kind, a logo).</summary>
    public string Look { get; set; } = "";

    void ICopyReferences.TurnReferences(CopyMap map) => Bone = map.Turn(Bone);
}
