using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A mitt over each hand (a boxing glove, an oven mitt, a ski mitten): lofted round the hand from
/// a cuff on the wrist, swelling to <paramref name="Girth"/> metres round the fist and rounded shut
/// past the fingertips, open at the cuff where the arm goes in. It moves with the hand.
/// </summary>
internal sealed record MittPart(Fabric Fabric, float Girth, float Length = 0.17f, float Cuff = 0.05f, float Flat = 0.85f) : GarmentPart
{
    private const int Columns = 20;
    private const int Rows = 12;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 10);
        int rowCount = builder.Scaled(Rows, 7);
        BindPose bind = BindPose.Standard;
        foreach (float side in new[] { -1f, 1f })
        {
            int hand = (int)BodyBones.OnSide(BodyBone.HandL, side);
            Vector3 wrist = bind.Joint(hand);
            Vector3 down = bind.TurnInBone(hand, -Vector3.UnitY);
            Vector3 palm = bind.TurnInBone(hand, new Vector3(-side, 0f, 0f));
            Vector3 thumb = bind.TurnInBone(hand, Vector3.UnitZ);
            var rows = new List<Vector3[]>();
            for (int j = 0; j < rowCount; j++)
            {
                float t = j / (float)(rowCount - 1);
                float along = -Cuff + ((Length + Cuff) * t);
                float swell = along < 0.02f ? 0.036f + ((Girth - 0.036f) * Cut.Smooth(-Cuff, 0.05f, along)) : Girth;
                float end = MathF.Max(0f, along - (Length - Girth));
                float r = end > 0f ? MathF.Sqrt(MathF.Max(Girth * Girth - (end * end), 0f)) * (swell / Girth) : swell;
                r = MathF.Max(r, 0.002f);
                var row = new Vector3[columns];
                for (int c = 0; c < columns; c++)
                {
                    float a = MathF.Tau * c / columns;
                    float flat = 1f - ((1f - Flat) * Cut.Smooth(-0.01f, 0.04f, along));
                    Vector3 outward = (thumb * MathF.Cos(a)) - (palm * MathF.Sin(a) * flat * side);
                    row[c] = wrist + (down * along) + (outward * r);
                }

                rows.Add(row);
            }

            LoftGrid.Piece(rows, (_, _) => SkinInfluence.Single(hand), 0.01f).Emit(builder, Fabric, turnEdge: true);
        }
    }
}
