using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A garment made of the body's own surface: the triangles its cut covers, clipped cleanly along
/// the cut's edge, pushed out along the body's normal by the garment's thickness, relaxed a
/// little so the cloth bridges hollows instead of following them (never nearer the body than its
/// thickness allows), with the edge turned in to the body so the cloth shows a thickness there.
/// The vertices keep the body's bones, so the garment bends as the body under it does.
/// </summary>
internal static class ShellCutter
{
    /// <summary>How near the body (as a share of the thickness) relaxing may take the cloth.</summary>
    private const float Closest = 0.85f;

    /// <param name="offset">The cloth's distance from the skin, metres; garments worn over others need more.</param>
    /// <param name="ease">More distance at some points than others (a looser cut), metres.</param>
    /// <param name="relax">Rounds of relaxing; none keeps the cloth on the body's every curve.</param>
    /// <returns>The number of vertices added.</returns>
    public static int Add(GarmentBuilder builder, Region region, Fabric fabric, float offset, Func<SurfacePoint, float>? ease = null, int relax = 2, bool turnEdge = true)
    {
        ClothPiece? piece = Cut(builder.Surface, region, offset, ease, relax);
        return piece is null ? 0 : piece.Emit(builder, fabric, turnEdge);
    }

    /// <returns>The cloth over the cut, lifted and relaxed, or null where the cut covers nothing.</returns>
    public static ClothPiece? Cut(BodySurface surface, Region region, float offset, Func<SurfacePoint, float>? ease = null, int relax = 2)
    {
        BodyMesh body = surface.Body;
        var field = new float[body.VertexCount];
        for (int v = 0; v < field.Length; v++)
        {
            field[v] = region(surface[v]);
        }

        SurfaceClipper clip = new SurfaceClipper(body.Positions, body.Normals, body.Skin).Clip(body.Triangles, field);
        if (clip.Positions.Count == 0)
        {
            return null;
        }

        var lifted = new List<Vector3>(clip.Positions.Count);
        var under = new List<Vector3>(clip.Positions.Count);
        for (int v = 0; v < clip.Positions.Count; v++)
        {
            // A point where the cut crosses a triangle lies on the triangle, a little inside the
            // curved surface it stands for; the cloth is measured from the surface itself.
            Vector3 p = clip.Positions[v];
            Vector3 n = clip.Normals[v];
            if (body.Field.Distance(p) < -2e-4f)
            {
                p = body.Field.Project(p, 2);
            }

            float extra = ease is null ? 0f : ease(BodySurface.At(p, n, clip.Skin[v]));
            lifted.Add(p + (n * (offset + extra)));
            under.Add(p + (n * 0.0008f));
        }

        var piece = new ClothPiece(lifted, under, clip.Normals, clip.Skin, clip.Triangles);
        piece.Relax(body.Field, relax, offset * Closest);
        return piece;
    }
}
