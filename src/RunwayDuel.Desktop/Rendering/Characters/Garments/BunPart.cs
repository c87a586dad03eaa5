using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A bun pinned to the head in a direction from the head's centre (up for a top knot, back and
/// down for a chignon): found where the head's surface is that way, sunk a little into the hair
/// over it, with a tie round its base just outside that hair when one is given.
/// </summary>
internal sealed record BunPart(Fabric Fabric, Vector3 Direction, Vector3 Radii, Fabric? Tie = null, float TieThickness = 0.005f, float HairDepth = Layer.Hair + 0.006f) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        float k = body.Style.HeadSize;
        Vector3 center = BindPose.Standard.Joint(BodyBone.Head) + (new Vector3(0f, 0.135f, -0.012f) * k);
        Vector3 direction = Vector3.Normalize(Direction);
        Vector3 surface = BodyProbe.Hit(body.Field, center + (direction * 0.4f), -direction, 0.4f) ?? (center + (direction * 0.1f));
        Quaternion turn = ButtonsPart.Turn(Vector3.UnitY, direction);
        var head = SkinInfluence.Single((int)BodyBone.Head);
        Vector3 bunCenter = surface + (direction * (HairDepth + (Radii.Y * 0.9f)));
        Tubes.Ellipsoid(builder, bunCenter, Radii, head, Fabric, turn, 10, 16);
        if (Tie is not { } tie)
        {
            return;
        }

        // The tie lies round the bun where it leaves the hair.
        Vector3 across = Vector3.Transform(Vector3.UnitX, turn);
        Vector3 ahead = Vector3.Transform(Vector3.UnitZ, turn);
        float ring = MathF.Max(Radii.X, Radii.Z) * 0.82f;
        Vector3 ringCenter = surface + (direction * (HairDepth + (Radii.Y * 0.2f)));
        List<Vector3> path = [.. Enumerable.Range(0, 24).Select(i =>
        {
            float a = MathF.Tau * i / 24;
            return ringCenter + (across * (MathF.Cos(a) * ring * (Radii.X / MathF.Max(Radii.X, Radii.Z)))) + (ahead * (MathF.Sin(a) * ring * (Radii.Z / MathF.Max(Radii.X, Radii.Z))));
        })];
        Tubes.Add(builder, path, TieThickness, head, tie, 6, closedLoop: true);
    }
}
