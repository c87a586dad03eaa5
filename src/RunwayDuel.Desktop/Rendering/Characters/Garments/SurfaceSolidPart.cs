using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A small solid resting on the body (a pompom on a slipper's toe, a flower on a strap): dropped
/// onto the surface from <paramref name="Above"/> along <paramref name="Down"/> and sitting
/// <paramref name="Lift"/> metres off it (what it rests on); it moves with the body where it sits.
/// </summary>
internal sealed record SurfaceSolidPart(Fabric Fabric, Vector3 Above, Vector3 Down, Vector3 Radii, float Lift, int Rings = 8, int Segments = 12) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        Vector3 down = Vector3.Normalize(Down);
        if (BodyProbe.Hit(body.Field, Above, down, 0.5f) is not { } surface)
        {
            return;
        }

        Vector3 n = body.Field.Normal(surface);
        Quaternion turn = ButtonsPart.Turn(Vector3.UnitY, n);
        Tubes.Ellipsoid(builder, surface + (n * (Lift + Radii.Y)), Radii, body.InfluenceAt(surface), Fabric, turn, Rings, Segments);
    }
}
