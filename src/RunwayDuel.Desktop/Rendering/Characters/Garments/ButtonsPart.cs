using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>Round things sewn on the front (or the back) of a garment at points across and up the body: buttons, studs, gems.</summary>
internal sealed record ButtonsPart(Fabric Fabric, IReadOnlyList<Vector2> At, float Radius, float Offset, bool Back = false, float Depth = 0.35f) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        foreach (Vector2 point in At)
        {
            if (BodyProbe.Front(body.Field, point.X, point.Y, Back) is not ((Vector3 p, Vector3 n)))
            {
                continue;
            }

            Quaternion turn = Turn(Vector3.UnitY, n);
            Vector3 center = p + (n * (Offset + (Radius * Depth * 0.6f)));
            Tubes.Ellipsoid(builder, center, new Vector3(Radius, Radius * Depth, Radius), body.InfluenceAt(p), Fabric, turn, 5, 10);
        }
    }

    /// <summary>The turn that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        Vector3 axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
