using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>A bead sitting on the body (a pearl, a crystal): found from in front of the point and laid on the surface there.</summary>
internal sealed record BeadPart(Fabric Fabric, Vector3 Near, float Radius, float Offset) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        Vector3 surface = body.Field.Project(Near, 6);
        Vector3 n = body.Field.Normal(surface);
        Tubes.Ellipsoid(builder, surface + (n * (Offset + Radius)), new Vector3(Radius), body.InfluenceAt(surface), Fabric, rings: 5, segments: 8);
    }
}
