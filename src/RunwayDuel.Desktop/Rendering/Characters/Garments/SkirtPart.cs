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
/// metres long, however short it is itself. Toward the hem it swings by <paramref name="Sway"/> on
/// the swing bones round it, lagging as the body moves and settling when it stops.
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
    float? Follow = null,
    float Reach = 0f,
    float? Sway = null) : GarmentPart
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

    /// <summary>How much the hem follows the legs: all but fully for a skirt close to them, little for a wide one that hangs from the waist, not at all for a stiff tutu.</summary>
    private float FollowFor(SkirtShape shape) => Follow ?? shape switch
    {
        SkirtShape.Straight => 0.92f,
        SkirtShape.Mermaid => 0.95f,
        SkirtShape.Bell => 0.3f,
        SkirtShape.Tutu => 0f,
        _ => 0.6f,
    };

    /// <summary>How much the hem swings on its own: the wider and looser, the more.</summary>
    private float SwayFor(SkirtShape shape) => Sway ?? shape switch
    {
        SkirtShape.Straight => 0.06f,
        SkirtShape.Mermaid => 0.12f,
        SkirtShape.Bell => 0.5f,
        SkirtShape.Tutu => 0f,
        _ => 0.35f,
    };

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
        body.TrunkInfluenceAt(onWaist).AddTo(bones, 1f);
        // A close skirt follows the legs from the top of the thighs; a wide one only toward its hem.
        float follow = FollowFor(Shape) * (Shape is SkirtShape.Straight or SkirtShape.Mermaid
            ? Cut.Smooth(0.9f, 0.74f, p.Y)
            : Cut.Smooth(0.05f, 0.75f, u));
        for (int j = 0; j < bones.Length; j++)
        {
            bones[j] *= 1f - follow;
        }

        float right = Shape is SkirtShape.Straight or SkirtShape.Mermaid ? Cut.Smooth(-0.11f, 0.11f, p.X) : Cut.Smooth(-0.07f, 0.07f, p.X);
        float knee = BindPose.Standard.Joint(BodyBone.ShinL).Y;
        float shin = Cut.Smooth(knee + 0.08f, knee - 0.12f, p.Y);
        foreach ((float share, float side) in new[] { (1f - right, -1f), (right, 1f) })
        {
            bones[(int)BodyBones.OnSide(BodyBone.ThighL, side)] += follow * share * (1f - shin);
            bones[(int)BodyBones.OnSide(BodyBone.ShinL, side)] += follow * share * shin;
        }

        // Where the skirt lies close on the body it moves exactly as the body under it does, so
        // the body cannot come through it however the hips and thighs turn against each other.
        Vector3 under = body.Trunk.Project(p, 3);
        float close = Cut.Smooth(0.035f, 0.012f, Vector3.Distance(under, p));
        if (close > 0f)
        {
            for (int j = 0; j < bones.Length; j++)
            {
                bones[j] *= 1f - close;
            }

            body.TrunkInfluenceAt(under).AddTo(bones, close);
        }

        float swing = SwayFor(Shape) * MathF.Pow(u, 1.6f) * (1f - close);
        if (swing > 0f)
        {
            for (int j = 0; j < bones.Length; j++)
            {
                bones[j] *= 1f - swing;
            }

            (int hem, int next, float between) = SwingBones.Hem(MathF.Atan2(p.X, p.Z));
            bones[hem] += swing * (1f - between);
            bones[next] += swing * between;
        }

        return SkinInfluence.Strongest(bones);
    }
}
