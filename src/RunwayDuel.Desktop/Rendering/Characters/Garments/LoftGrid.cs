using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// Cloth made of rings: row after row of points round an axis (a skirt from its waist down, a
/// sleeve from its cuff up), each row closed on itself, joined into one band of quads that faces
/// away from the axis. A field over the points can cut openings into it (a bob's face, a jacket's
/// front), cleanly along its zero.
/// </summary>
internal static class LoftGrid
{
    /// <param name="rows">Rows of points, all of the same length, going down the band; the points of a row go round toward +x from the front.</param>
    /// <param name="skin">The bones of the point at row and column.</param>
    /// <param name="thickness">How far in from the cloth its edges turn (the hem's depth), metres.</param>
    /// <param name="keep">Where the cloth is, positive; null keeps all of it.</param>
    public static ClothPiece Piece(IReadOnlyList<Vector3[]> rows, Func<int, int, SkinInfluence> skin, float thickness, Func<int, int, float>? keep = null)
    {
        int count = rows[0].Length;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var influences = new List<SkinInfluence>();
        for (int j = 0; j < rows.Count; j++)
        {
            for (int k = 0; k < count; k++)
            {
                positions.Add(rows[j][k]);
                Vector3 around = rows[j][(k + 1) % count] - rows[j][(k + count - 1) % count];
                Vector3 down = rows[Math.Min(j + 1, rows.Count - 1)][k] - rows[Math.Max(j - 1, 0)][k];
                Vector3 n = Vector3.Cross(down, around);
                normals.Add(n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.UnitZ);
                influences.Add(skin(j, k));
            }
        }

        var triangles = new List<int>();
        for (int j = 0; j + 1 < rows.Count; j++)
        {
            for (int k = 0; k < count; k++)
            {
                int a = (j * count) + k;
                int b = (j * count) + ((k + 1) % count);
                int c = ((j + 1) * count) + k;
                int d = ((j + 1) * count) + ((k + 1) % count);
                triangles.AddRange([a, c, b, b, c, d]);
            }
        }

        if (keep is not null)
        {
            var field = new float[positions.Count];
            for (int j = 0; j < rows.Count; j++)
            {
                for (int k = 0; k < count; k++)
                {
                    field[(j * count) + k] = keep(j, k);
                }
            }

            SurfaceClipper clip = new SurfaceClipper(positions, normals, influences).Clip(triangles, field);
            (positions, normals, influences, triangles) = (clip.Positions, clip.Normals, clip.Skin, clip.Triangles);
        }

        var under = new List<Vector3>(positions.Count);
        for (int v = 0; v < positions.Count; v++)
        {
            under.Add(positions[v] - (normals[v] * thickness));
        }

        return new ClothPiece(positions, under, normals, influences, triangles) { Open = true };
    }

    /// <summary>The way round a ring at column <paramref name="k"/> of <paramref name="count"/>: 0 ahead, toward +x.</summary>
    public static float Around(int k, int count) => MathF.Tau * k / count;

    public static Vector3 Direction(float around) => new(MathF.Sin(around), 0f, MathF.Cos(around));
}
