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

    public Vec3 EulerAngles { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>0 for a matte surface, toward 1 for a glossy one.</summary>
    public float Gloss { get; set; } = 0.2f;

    /// <summary>Light the surface gives off itself, for neon and lit signs: 0 none, 1 fully self-lit.</summary>
    public float Glow { get; set; }

    /// <summary>A free-form name of a look that a host may draw in its own way (a garment kind, a logo).</summary>
    public string Look { get; set; } = "";
}
