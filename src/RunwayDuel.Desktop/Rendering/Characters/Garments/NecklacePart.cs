using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A chain or cord in a closed loop round the neck, lying on the body: each point laid on the
/// surface and then the loop drawn taut a few times, so that it hangs from the shoulders in one
/// smooth curve instead of following every dip of the collarbones, and pushed back out wherever
/// that drew it into the body. It moves with the body where each point lies.
/// </summary>
internal sealed record NecklacePart(Fabric Fabric, IReadOnlyList<Vector3> Loop, float Radius, float Lift, float Flatten = 1f, int Sides = 6) : GarmentPart
{
    private const int Passes = 6;

    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        float off = Radius + Lift;
        int count = Loop.Count;
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = Out(body, body.Field.Project(Loop[i], 4), off);
        }

        var next = new Vector3[count];
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                Vector3 before = points[(i + count - 1) % count];
                Vector3 after = points[(i + 1) % count];
                next[i] = Out(body, (before + (2f * points[i]) + after) / 4f, off);
            }

            (points, next) = (next, points);
        }

        SkinInfluence[] skin = [.. points.Select(p => body.InfluenceAt(body.Field.Project(p, 4)))];
        Tubes.Add(builder, points, _ => Radius, i => skin[i], Fabric, Sides, Flatten, null, closedLoop: true);
    }

    /// <summary>The point, or where it is pushed out to when it lies nearer the body than <paramref name="off"/>.</summary>
    private static Vector3 Out(BodyMesh body, Vector3 p, float off)
    {
        for (int i = 0; i < 3; i++)
        {
            float d = body.Field.Distance(p);
            if (d >= off)
            {
                break;
            }

            p += body.Field.Normal(p) * (off - d);
        }

        return p;
    }
}
