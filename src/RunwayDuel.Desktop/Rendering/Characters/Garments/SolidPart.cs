using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>A small solid worn on one bone (a bun, a bow, a gem, a boxing glove): an ellipsoid at a place in the bind pose.</summary>
internal sealed record SolidPart(Fabric Fabric, Vector3 Center, Vector3 Radii, int Bone, Quaternion? Rotation = null, int Rings = 8, int Segments = 12) : GarmentPart
{
    public override void Build(GarmentBuilder builder) =>
        Tubes.Ellipsoid(builder, Center, Radii, SkinInfluence.Single(Bone), Fabric, Rotation, Rings, Segments);
}
