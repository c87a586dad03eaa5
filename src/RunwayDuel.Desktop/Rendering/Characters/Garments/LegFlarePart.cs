/*
 * Builds both trouser legs as separate tubes, one pass of Build per side. Each pass measures the
 * body ring by ring from Top to Hem, sets the cloth's radius from that measure and the first
 * ring's, then hands the finished rows to LoftGrid for meshing and skinning. The first ring shapes
 * all those below it, so rows must be made from the top down.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A trouser leg lofted round each leg from <paramref name="Top"/> down to <paramref name="Hem"/>,
/// widening by <paramref name="Flare"/> metres at the hem (wide-leg and palazzo trousers, loose
/// shorts), never past the middle where the other leg's begins. It moves with the thigh above the
/// knee and the shin below.
/// </summary>
internal sealed record LegFlarePart(Fabric Fabric, float Top, float Hem, float Flare, float Offset = Layer.Bottom) : GarmentPart
{
    private const int Columns = 28;
    /// <summary>
    /// Half the gap kept at the body's centre plane, in metres: each leg's flare stops 4 mm short
    /// of x = 0.
    /// </summary>
    private const float Middle = 0.004f;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 10);
        BodySdf field = builder.Body.Trunk;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 hip = BindPose.Standard.Joint(BodyBones.OnSide(BodyBone.ThighL, side));
            // One row about every 4 cm at full detail: a 0.9 m leg gives 23 + 1 = 24 rows, or 13
            // at half detail. The minimum of four also keeps the division by rowCount - 1 valid.
            int rowCount = Math.Max(4, (int)MathF.Ceiling((Top - Hem) / (0.04f / builder.Detail)) + 1);
            var rows = new List<Vector3[]>();
            float[]? topRing = null;
            for (int j = 0; j < rowCount; j++)
            {
                float u = j / (float)(rowCount - 1);
                float y = Top - ((Top - Hem) * u);
                var axis = new Vector3(hip.X, y, 0f);
                var ring = new float[columns];
                var row = new Vector3[columns];
                for (int c = 0; c < columns; c++)
                {
                    float around = LoftGrid.Around(c, columns);
                    Vector3 direction = LoftGrid.Direction(around);
                    // Rays run inward from outside the leg. Those on the inner side start at the
                    // centre gap, or they would hit the other leg first. The -0.05 bound keeps the
                    // divisor positive and away from zero.
                    float reach = direction.X * side < -0.05f ? MathF.Min(0.25f, (MathF.Abs(hip.X) - Middle) / -(direction.X * side)) : 0.25f;
                    Vector3? hit = BodyProbe.Hit(field, axis + (direction * reach), -direction, reach);
                    ring[c] = hit is { } p ? MathF.Max(0.02f, Vector3.Dot(p - axis, direction)) : 0.02f;
                }

                topRing ??= ring;
                for (int c = 0; c < columns; c++)
                {
                    float around = LoftGrid.Around(c, columns);
                    Vector3 direction = LoftGrid.Direction(around);
                    // Cloth falls from the top ring's width plus the flare rather than following
                    // the leg as it narrows. With 0.09 at the top, 0.06 at the hem, Flare 0.05 and
                    // Offset 0.0052, the hem radius is 0.1452, not 0.0652.
                    float r = MathF.Max(ring[c] + Offset, topRing[c] + Offset + (Flare * u));
                    if (direction.X * side < -0.05f)
                    {
                        // The centre gap limits the flare only; the leg's own radius plus Offset
                        // still wins, so the cap can't press cloth into the thigh.
                        r = MathF.Min(r, MathF.Max(ring[c] + Offset, (MathF.Abs(hip.X) - Middle) / -(direction.X * side)));
                    }

                    row[c] = axis + (direction * r);
                }

                rows.Add(row);
            }

            int thigh = (int)BodyBones.OnSide(BodyBone.ThighL, side);
            int shin = (int)BodyBones.OnSide(BodyBone.ShinL, side);
            float knee = BindPose.Standard.Joint(shin).Y;
            SkinInfluence Skin(int j, int c)
            {
                // All thigh from 6 cm above the knee, all shin from 8 cm below, blended between so
                // the cloth bends gradually.
                float s = Cut.Smooth(knee + 0.06f, knee - 0.08f, rows[j][c].Y);
                Span<float> bones = stackalloc float[SkinBones.Count];
                bones[thigh] = 1f - s;
                bones[shin] = s;
                return SkinInfluence.Strongest(bones);
            }

            LoftGrid.Piece(rows, Skin, 0.004f).Emit(builder, Fabric, turnEdge: true);
        }
    }
}
