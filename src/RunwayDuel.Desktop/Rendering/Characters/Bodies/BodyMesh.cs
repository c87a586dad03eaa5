using System.Numerics;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// A figure's body as one closed skinned surface in the bind pose, with what garments are cut from:
/// the field it was meshed from, each vertex's outward normal and bones, and where the face's
/// picture lies on the head.
/// </summary>
internal sealed class BodyMesh
{
    public BodyMesh(FigureStyle style, BodySdf field, Vector3[] positions, Vector3[] normals, int[] triangles, SkinInfluence[] skin, float[] hair, Vector2[] faceUv, float[] faceMask)
    {
        Style = style;
        Field = field;
        Positions = positions;
        Normals = normals;
        Triangles = triangles;
        Skin = skin;
        Hair = hair;
        FaceUv = faceUv;
        FaceMask = faceMask;
    }

    public FigureStyle Style { get; }

    public BodySdf Field { get; }

    /// <summary>The field without the arms and hands, for what is wrapped round the body and must not take the arms in (a skirt, hair down the back).</summary>
    public BodySdf Trunk => _trunk ??= new BodySdf([.. Field.Solids.Where(s => !IsArm(s.Bone))]);

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three vertex indices a triangle, counter-clockwise seen from outside.</summary>
    public int[] Triangles { get; }

    public SkinInfluence[] Skin { get; }

    /// <summary>How much of the surface at a vertex is the figure's own hair, 0 (skin) to 1.</summary>
    public float[] Hair { get; }

    /// <summary>Where a vertex lies on the face's picture, 0 to 1 across and down.</summary>
    public Vector2[] FaceUv { get; }

    /// <summary>How much the face's picture shows at a vertex: 1 on the front of the face, 0 elsewhere.</summary>
    public float[] FaceMask { get; }

    public int VertexCount => Positions.Length;

    private BodySdf? _trunk;

    private static bool IsArm(int bone) => bone is (int)BodyBone.UpperArmL or (int)BodyBone.ForeArmL or (int)BodyBone.HandL or (int)BodyBone.UpperArmR or (int)BodyBone.ForeArmR or (int)BodyBone.HandR;

    /// <summary>The skin influence a point near the body's surface would have, from the solids around it.</summary>
    public SkinInfluence InfluenceAt(Vector3 point) => Influence(Field, point);

    /// <summary>The same, as if the body had no arms: for what is wrapped round the trunk, which the hands hanging beside it must not drag along.</summary>
    public SkinInfluence TrunkInfluenceAt(Vector3 point) => Influence(Trunk, point);

    private static SkinInfluence Influence(BodySdf field, Vector3 point)
    {
        Span<float> perBone = stackalloc float[SkinBones.Count];
        field.Influences(point, perBone, out _, out _);
        return SkinInfluence.Strongest(perBone);
    }
}
