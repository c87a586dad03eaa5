using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A head of hair lofted round the head: a dome from the crown down to the ears, then hanging
/// straight down to <paramref name="Bottom"/> (the jaw for a bob, the back for long hair), with
/// <paramref name="Volume"/> metres of body over the head's own shape (and over the figure's own
/// hair under it). It leaves the face open below <paramref name="Fringe"/> (a fringe) or the
/// hairline, within <paramref name="FaceOpening"/> radians either side of straight ahead; below the
/// ears only the back (past <paramref name="BackFrom"/> radians) hangs on, when it is set.
/// </summary>
internal sealed record HairPart(
    Fabric Fabric,
    float Volume = 0.012f,
    float Bottom = 1.56f,
    float Fringe = 0f,
    float FaceOpening = 1.05f,
    float BackFrom = 0f,
    float EarLine = 0f,
    float CurlUnder = 0.01f) : GarmentPart
{
    public const int Columns = 40;

    /// <summary>The forehead's hairline without a fringe.</summary>
    public const float Hairline = 1.688f;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 16);
        BodyMesh body = builder.Body;
        BodySdf field = body.Trunk;
        float k = body.Style.HeadSize;
        Vector3 headBase = BindPose.Standard.Joint(BodyBone.Head);
        Vector3 center = headBase + (new Vector3(0f, 0.135f, -0.012f) * k);
        float bottom = Bottom;
        var rows = new List<Vector3[]>();
        var heights = new List<float>();

        // The dome, row by row from the crown: rays from far out toward the head's centre.
        int domeRows = builder.Scaled(11, 6);
        for (int j = 0; j < domeRows; j++)
        {
            float polar = 0.12f + ((MathF.PI / 2f - 0.12f) * j / (domeRows - 1));
            var row = new Vector3[columns];
            var radii = new float[columns];
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                var direction = new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
                Vector3? hit = BodyProbe.Hit(field, center + (direction * 0.4f), -direction, 0.4f);
                radii[c] = hit is { } p ? Vector3.Distance(p, center) : 0.1f * k;
            }

            Smooth(radii);
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                var direction = new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
                float lift = Layer.Hair + (Volume * (0.55f + (0.45f * MathF.Cos(polar))));
                row[c] = center + (direction * (radii[c] + lift));
            }

            rows.Add(row);
            heights.Add(center.Y);
        }

        // Then straight down, as far out as the head, neck or back it falls over.
        int hanging = Math.Max(2, (int)MathF.Ceiling((center.Y - bottom) / (0.03f / builder.Detail)));
        float[] lastRing = [.. rows[^1].Select(p => new Vector2(p.X - center.X, p.Z - center.Z).Length())];
        for (int j = 1; j <= hanging; j++)
        {
            float y = center.Y - ((center.Y - bottom) * j / hanging);
            float u = j / (float)hanging;
            float[] hull = BodyProbe.Wrapped(field, new Vector3(center.X, y, center.Z), columns, 0.4f);
            var row = new Vector3[columns];
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                float r = MathF.Max(lastRing[c] * (1f - (0.08f * u)), hull[c] + Layer.Hair + (Volume * 0.5f));
                r -= CurlUnder * Cut.Smooth(0.7f, 1f, u);
                r = MathF.Max(r, hull[c] + Layer.Hair);
                row[c] = new Vector3(center.X, y, center.Z) + (LoftGrid.Direction(around) * r);
            }

            rows.Add(row);
            heights.Add(y);
        }

        float fringe = Fringe > 0f ? Fringe : Hairline;
        float earLine = EarLine > 0f ? EarLine : bottom;
        float backLine = BackFrom > 0f ? bottom : MathF.Min(bottom, earLine);

        // The hairline all round: the fringe over the face, the line over the ears at the sides,
        // and at the back the nape (or the ends of long hair), each blending into the next.
        float HairlineAt(float around)
        {
            float toSides = Cut.Smooth(FaceOpening - 0.05f, FaceOpening + 0.3f, around);
            float toBack = Cut.Smooth(BackFrom > 0f ? BackFrom - 0.25f : 2.0f, BackFrom > 0f ? BackFrom + 0.1f : 2.7f, around);
            float sides = fringe + ((earLine - fringe) * toSides);
            return sides + ((backLine - sides) * toBack);
        }

        float Keep(int j, int c)
        {
            float turned = LoftGrid.Around(c, columns);
            float around = MathF.Abs(turned > MathF.PI ? turned - MathF.Tau : turned);
            return rows[j][c].Y - HairlineAt(around);
        }

        SkinInfluence Skin(int j, int c)
        {
            // What hangs below the ears swings, the more the lower.
            Vector3 p = rows[j][c];
            float swing = 0.75f * Cut.Smooth(center.Y - 0.04f, MathF.Min(bottom, center.Y - 0.2f), p.Y);
            return HairSkin(p, swing);
        }
        ClothPiece piece = LoftGrid.Piece(rows, Skin, 0.006f, Keep);
        Vector3 crown = center + new Vector3(0f, 0.1f * k, -0.03f);
        piece.Emit(builder, Fabric, turnEdge: true, grain: v => piece.Positions[v] - crown);
    }

    /// <summary>Hair moves with the head, low on the back more and more with the chest it lies on, and by <paramref name="swing"/> on the swing bone of its side.</summary>
    public static SkinInfluence HairSkin(Vector3 p, float swing = 0f)
    {
        float chest = Cut.Smooth(1.5f, 1.32f, p.Y);
        Span<float> bones = stackalloc float[SkinBones.Count];
        bones[(int)BodyBone.Head] = (1f - chest) * (1f - swing);
        bones[(int)BodyBone.Chest] = chest * (1f - swing);
        bones[SwingBones.Hair(p.X)] += swing;
        return SkinInfluence.Strongest(bones);
    }

    /// <summary>Evens out dips round a row, so the hair goes over a small bun or an ear in one sweep.</summary>
    private static void Smooth(float[] radii)
    {
        int n = radii.Length;
        var copy = (float[])radii.Clone();
        for (int c = 0; c < n; c++)
        {
            float best = copy[c];
            for (int d = -3; d <= 3; d++)
            {
                best = MathF.Max(best, copy[(c + d + n) % n] - (0.004f * MathF.Abs(d)));
            }

            radii[c] = best;
        }
    }
}
