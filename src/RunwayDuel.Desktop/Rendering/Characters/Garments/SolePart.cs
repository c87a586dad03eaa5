using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A shoe's sole under each foot, <paramref name="Thickness"/> thick (the garment lifts the figure
/// as much), and a heel of <paramref name="HeelHeight"/> standing from under the heel to the floor
/// as the foot points down in it: a post narrowing to <paramref name="TipRadius"/> (a stiletto),
/// or a block as wide as the heel.
/// </summary>
internal sealed record SolePart(Fabric Fabric, float Thickness, float HeelHeight = 0f, float TipRadius = 0.005f, float TopRadius = 0.013f, Fabric? HeelFabric = null) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        // The underside of the foot, lifted by the shoe's upper and then the sole's own depth.
        Region underside = Cut.And(Cut.Part(BodyPart.Feet), (in SurfacePoint p) => (-p.Normal.Y - 0.7f) * 0.05f, Cut.Below(0.03f));
        // Its turned-in edge is the sole's side.
        ShellCutter.Add(builder, underside, Fabric, Layer.Shoes + Thickness, relax: 3);
        if (HeelHeight <= 0f)
        {
            return;
        }

        (float tilt, _) = HeelPose.For(HeelHeight);
        var down = new Vector3(0f, -MathF.Cos(tilt), MathF.Sin(tilt));
        foreach (float side in new[] { -1f, 1f })
        {
            // The post starts in the sole under the heel's lowest point and stands to the floor.
            int foot = (int)BodyBones.OnSide(BodyBone.FootL, side);
            Vector3 ankle = BindPose.Standard.Joint(foot);
            Vector3 under = ankle + HeelPose.HeelOfFoot;
            Vector3 heel = BodyProbe.Hit(builder.Body.Field, new Vector3(under.X, -0.2f, under.Z), Vector3.UnitY, 0.4f) ?? under;
            Vector3 top = heel - new Vector3(0f, Layer.Shoes + Thickness + 0.004f, 0f);
            Vector3 tip = top + (down * (HeelHeight + (Thickness * 0.5f)));
            var path = new List<Vector3> { top, Vector3.Lerp(top, tip, 0.5f), tip };
            Tubes.Add(builder, path, t => TopRadius + ((TipRadius - TopRadius) * MathF.Sqrt(t)), _ => SkinInfluence.Single(foot), HeelFabric ?? Fabric, 8);
        }
    }
}
