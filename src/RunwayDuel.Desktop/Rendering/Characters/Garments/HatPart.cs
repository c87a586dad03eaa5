using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A hat on the head. Its crown is lofted over the head <paramref name="Lift"/> metres off it (so
/// over whatever hair is worn under it), <paramref name="Rise"/> metres taller at the top, from the
/// top down to its band, which lies at <paramref name="BandFront"/> over the brow and
/// <paramref name="BandBack"/> at the back; gathered into <paramref name="Folds"/> at the band when
/// asked (a shower cap), or open above <paramref name="Open"/> metres over the band (a visor). Its
/// brim stands out from the band as wide as asked to the front, the sides and the back (a cap's
/// peak, a sun hat's round brim, none for a beanie), sloping down by <paramref name="Droop"/>
/// metres a metre out. A ribbon round the crown over the band and a pompom on top come when asked.
/// It moves with the head alone.
/// </summary>
internal sealed record HatPart(
    Fabric Fabric,
    float BandFront,
    float BandBack,
    float Lift,
    float Rise = 0f,
    float BrimFront = 0f,
    float BrimSide = 0f,
    float BrimBack = 0f,
    float Droop = 0f,
    Fabric? BrimFabric = null,
    Fabric? Ribbon = null,
    float RibbonWidth = 0.012f,
    float Pompom = 0f,
    float Open = 0f,
    int Folds = 0,
    float FoldDepth = 0f) : GarmentPart
{
    public const int Columns = 40;

    /// <summary>The narrowest brim worth making: below it the band ends the crown.</summary>
    private const float LeastBrim = 0.004f;

    public override void Build(GarmentBuilder builder)
    {
        int columns = builder.Scaled(Columns, 16);
        BodySdf field = builder.Body.Field;
        float k = builder.Body.Style.HeadSize;
        Vector3 center = BindPose.Standard.Joint(BodyBone.Head) + (new Vector3(0f, 0.135f, -0.012f) * k);
        var head = SkinInfluence.Single((int)BodyBone.Head);

        // Each column runs from the crown's top down to the band at its own height, so the polar
        // angle it ends at is found on the head itself.
        int rowCount = builder.Scaled(12, 7);
        var ends = new float[columns];
        for (int c = 0; c < columns; c++)
        {
            float around = LoftGrid.Around(c, columns);
            float band = Band(around) - center.Y;
            float polar = MathF.PI / 2f;
            for (int i = 0; i < 3; i++)
            {
                float r = HeadRadius(field, center, polar, around) + Lift;
                polar = MathF.Acos(Math.Clamp(band / r, -0.95f, 0.95f));
            }

            ends[c] = polar;
        }

        var rows = new List<Vector3[]>();
        for (int j = 0; j < rowCount; j++)
        {
            float t = 0.04f + (0.96f * j / (rowCount - 1));
            var row = new Vector3[columns];
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                float polar = ends[c] * t;
                float r = HeadRadius(field, center, polar, around) + Lift + (Rise * MathF.Pow(MathF.Cos(MathF.Min(polar, MathF.PI / 2f)), 2f));
                r *= 1f + (FoldDepth * MathF.Pow(t, 4f) * MathF.Sin(Folds * around));
                row[c] = center + (Ray(polar, around) * r);
            }

            rows.Add(row);
        }

        Func<int, int, float>? keep = Open > 0f ? (j, c) => Band(LoftGrid.Around(c, columns)) + Open - rows[j][c].Y : null;
        ClothPiece crown = LoftGrid.Piece(rows, (_, _) => head, 0.003f, keep);
        if (Open <= 0f)
        {
            Close(crown, rows[0], center + (Vector3.UnitY * (HeadRadius(field, center, 0f, 0f) + Lift + Rise)), head);
        }

        crown.Emit(builder, Fabric, turnEdge: true);
        Vector3[] bandRing = rows[^1];
        if (Ribbon is { } ribbon)
        {
            Vector3[] over = rows[^2];
            List<Vector3> loop = [.. bandRing.Select((p, c) =>
            {
                Vector3 up = Vector3.Normalize(over[c] - p);
                Vector3 outward = Vector3.Normalize(new Vector3(p.X - center.X, 0f, p.Z - center.Z));
                return p + (up * RibbonWidth * 0.6f) + (outward * 0.0025f);
            })];
            Tubes.Add(builder, loop, RibbonWidth / 2f, head, ribbon, 8, closedLoop: true);
        }

        if (Pompom > 0f)
        {
            Vector3 top = rows[0].Aggregate(Vector3.Zero, (sum, p) => sum + p) / columns;
            Tubes.Ellipsoid(builder, top + new Vector3(0f, Pompom * 0.8f, 0f), new Vector3(Pompom), head, Fabric, rings: 8, segments: 12);
        }

        if (MathF.Max(BrimFront, MathF.Max(BrimSide, BrimBack)) < LeastBrim)
        {
            return;
        }

        // The brim, ring after ring out from the band.
        int brimRows = builder.Scaled(7, 4);
        var brim = new List<Vector3[]>();
        for (int j = 0; j < brimRows; j++)
        {
            float s = j / (float)(brimRows - 1);
            var row = new Vector3[columns];
            for (int c = 0; c < columns; c++)
            {
                float around = LoftGrid.Around(c, columns);
                float width = MathF.Max(LeastBrim, Width(around)) * s;
                row[c] = bandRing[c] + (LoftGrid.Direction(around) * width) - new Vector3(0f, (Droop * width) + 0.0015f, 0f);
            }

            brim.Add(row);
        }

        LoftGrid.Piece(brim, (_, _) => head, 0.0035f).Emit(builder, BrimFabric ?? Fabric, turnEdge: true);
    }

    /// <summary>The band's height at a way round the head: over the brow in front, lower toward the nape.</summary>
    public float Band(float around) => BandFront + ((BandBack - BandFront) * (0.5f - (0.5f * MathF.Cos(around))));

    /// <summary>How far the brim stands out from the band at a way round the head.</summary>
    public float Width(float around)
    {
        float cos = MathF.Cos(around);
        float front = MathF.Max(0f, cos) * MathF.Max(0f, cos);
        float back = MathF.Max(0f, -cos) * MathF.Max(0f, -cos);
        return (BrimFront * front) + (BrimBack * back) + (BrimSide * (1f - front - back));
    }

    private static Vector3 Ray(float polar, float around) =>
        new(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));

    private static float HeadRadius(BodySdf field, Vector3 center, float polar, float around)
    {
        Vector3 direction = Ray(polar, around);
        Vector3? hit = BodyProbe.Hit(field, center + (direction * 0.4f), -direction, 0.4f);
        return hit is { } p ? Vector3.Distance(p, center) : 0.1f;
    }

    /// <summary>Shuts the small ring left at the crown's top with a fan round one point over it.</summary>
    private static void Close(ClothPiece piece, Vector3[] ring, Vector3 top, SkinInfluence skin)
    {
        int apex = piece.Count;
        piece.Positions.Add(top);
        piece.Under.Add(top - (Vector3.UnitY * 0.003f));
        piece.Normals.Add(Vector3.UnitY);
        piece.Skin.Add(skin);
        for (int c = 0; c < ring.Length; c++)
        {
            piece.Triangles.AddRange([apex, c, (c + 1) % ring.Length]);
        }
    }
}
