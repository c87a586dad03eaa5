using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A skirt lofted from the waist: its top ring on the body at <paramref name="Waist"/>, widening by
/// its shape to <paramref name="Flare"/> metres more at the hem, which lies at <paramref name="Hem"/>
/// (higher at the front by <paramref name="Rise"/>), with folds round it and a train spreading behind
/// on the floor. It never comes nearer the body (or the legs, at the height of any ring) than its
/// offset; toward the hem it follows the legs by <paramref name="Follow"/>, so a stride moves it
/// instead of poking through it. An overskirt takes the shape of a skirt <paramref name="Reach"/>
/// metres long, however short it is itself.
/// </summary>
internal sealed record SkirtPart(
    Fabric Fabric,
    float Waist,
    float Hem,
    float Flare,
    SkirtShape Shape = SkirtShape.ALine,
    float Offset = Layer.Dress,
    float Rise = 0f,
    float Train = 0f,
    int Folds = 0,
    float FoldDepth = 0f,
    float Follow = 0.55f,
    float Reach = 0f) : GarmentPart
{
    public const int Columns = 48;

    /// <summary>The lowest a hem may hang: just clear of the floor.</summary>
    public const float Floor = 0.008f;

    private const float Clearance = 0.006f;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 16);
        BodyMesh body = builder.Body;
        BodySdf field = body.Trunk;
        float axisZ = -0.01f;
        float length = Waist - Hem;
        int rowCount = Math.Max(6, (int)MathF.Ceiling(length / (0.035f / builder.Detail)) + 1);
        float[] waist = BodyProbe.Wrapped(field, new Vector3(0f, Waist, axisZ), columns);
        var rows = new List<Vector3[]>(rowCount);
        var uAt = new float[rowCount];
        float knee = BindPose.Standard.Joint(BodyBone.ShinL).Y;
        for (int j = 0; j < rowCount; j++)
        {
            float u = j / (float)(rowCount - 1);
            uAt[j] = u;
            var row = new Vector3[columns];
            float yPlain = Waist - (length * u);
            float[] hull = BodyProbe.Wrapped(field, new Vector3(0f, MathF.Max(yPlain, Floor), axisZ), columns);
            for (int k = 0; k < columns; k++)
            {
                float around = LoftGrid.Around(k, columns);
                float front = 0.5f + (0.5f * MathF.Cos(around));
                float back = MathF.Max(0f, -MathF.Cos(around));
                float hemY = Hem + (Rise * front);
                float y = MathF.Max(Floor, Waist - ((Waist - hemY) * u));
                float kneeU = Math.Clamp((Waist - knee) / MathF.Max(Waist - hemY, 0.01f), 0.2f, 0.9f);

                // An overskirt shorter than the skirt it lies on widens as that one does.
                float shapeU = Reach > 0f ? Math.Clamp((Waist - y) / Reach, 0f, 1f) : u;
                float widen = Flare * Widening(shapeU, kneeU);
                float r = MathF.Max(waist[k] + Offset + widen, hull[k] + Offset + (Clearance * u));
                r *= 1f + (FoldDepth * MathF.Pow(u, 1.3f) * MathF.Sin(Folds * around));
                r += Train * MathF.Pow(back, 1.6f) * MathF.Pow(u, 3f);
                row[k] = new Vector3(0f, y, axisZ) + (LoftGrid.Direction(around) * r);
            }

            rows.Add(row);
        }

        SkinInfluence SkinAt(int j, int k) => Skin(body, rows[j][k], uAt[j]);
        ClothPiece piece = LoftGrid.Piece(rows, SkinAt, 0.004f);
        piece.Emit(builder, Fabric, turnEdge: true);
    }

    private float Widening(float u, float kneeU) => Shape switch
    {
        SkirtShape.Straight => 0f,
        SkirtShape.Bell => 1f - MathF.Pow(1f - u, 1.8f),
        SkirtShape.Mermaid => u < kneeU ? 0f : MathF.Pow((u - kneeU) / (1f - kneeU), 1.6f),
        SkirtShape.Tutu => MathF.Min(1f, u * 3f),
        _ => u,
    };

    /// <summary>The waist's own bones at the top, and toward the hem more and more the thigh and shin of the nearer leg (both, at the middle).</summary>
    private SkinInfluence Skin(BodyMesh body, Vector3 p, float u)
    {
        Span<float> bones = stackalloc float[SkinBones.Count];
        Vector3 onWaist = new(p.X * 0.5f, MathF.Max(Waist, 0.9f), p.Z * 0.5f);
        body.InfluenceAt(onWaist).AddTo(bones, 1f);
        float follow = Shape == SkirtShape.Tutu ? 0f : Follow * Cut.Smooth(0.05f, 0.75f, u);
        for (int j = 0; j < bones.Length; j++)
        {
            bones[j] *= 1f - follow;
        }

        float right = Cut.Smooth(-0.07f, 0.07f, p.X);
        float knee = BindPose.Standard.Joint(BodyBone.ShinL).Y;
        float shin = Cut.Smooth(knee + 0.08f, knee - 0.12f, p.Y);
        foreach ((float share, float side) in new[] { (1f - right, -1f), (right, 1f) })
        {
            bones[(int)BodyBones.OnSide(BodyBone.ThighL, side)] += follow * share * (1f - shin);
            bones[(int)BodyBones.OnSide(BodyBone.ShinL, side)] += follow * share * shin;
        }

        return SkinInfluence.Strongest(bones);
    }
}
