using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Meshes;

/// <summary>A body as the figure shader draws it: skin colour with the face's share in its alpha, the hair's share and the way its strands fall in the tangent.</summary>
internal static class BodyGeometry
{
    public static FigureGeometry From(BodyMesh body)
    {
        int count = body.VertexCount;
        var colors = new Rgba[count];
        var tangents = new Vector4[count];
        Rgba skin = body.Style.Skin;

        // Strands run from the crown, at the top and back of the head, down over it.
        Vector3 crown = BindPose.Standard.Joint(BodyBone.Head) + new Vector3(0f, 0.2f * body.Style.HeadSize, -0.05f);
        for (int v = 0; v < count; v++)
        {
            colors[v] = skin with { A = (byte)Math.Clamp(body.FaceMask[v] * 255f, 0f, 255f) };
            Vector3 n = body.Normals[v];
            Vector3 fall = body.Positions[v] - crown;
            fall -= n * Vector3.Dot(fall, n);
            fall = fall.LengthSquared() > 1e-10f ? Vector3.Normalize(fall) : Vector3.UnitY;
            tangents[v] = new Vector4(fall, body.Hair[v]);
        }

        var materials = new Vector2[count];
        return new FigureGeometry(body.Positions, body.Normals, body.FaceUv, colors, tangents, materials, body.Skin, body.Triangles);
    }
}
