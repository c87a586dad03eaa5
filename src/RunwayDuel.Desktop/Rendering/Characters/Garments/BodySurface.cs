using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A body's surface as garments are cut from it: every vertex as a <see cref="SurfacePoint"/>, the
/// shares of the body parts taken from its skin weights. The same reading works for any point near
/// the body, so a garment's own vertices can be placed and skinned as the body there is.
/// </summary>
internal sealed class BodySurface
{
    public const int PartCount = 11;

    private readonly float[] _parts;
    private readonly SurfacePoint[] _points;

    public BodySurface(BodyMesh body)
    {
        Body = body;
        _parts = new float[body.VertexCount * PartCount];
        _points = new SurfacePoint[body.VertexCount];
        for (int v = 0; v < body.VertexCount; v++)
        {
            _points[v] = Read(body.Positions[v], body.Normals[v], body.Skin[v], _parts, v * PartCount);
        }
    }

    public BodyMesh Body { get; }

    public SurfacePoint this[int vertex] => _points[vertex];

    /// <summary>The reading of a point near the body with the given skin influence.</summary>
    public static SurfacePoint At(Vector3 position, Vector3 normal, SkinInfluence skin)
    {
        var parts = new float[PartCount];
        return Read(position, normal, skin, parts, 0);
    }

    private static SurfacePoint Read(Vector3 p, Vector3 n, SkinInfluence skin, float[] parts, int offset)
    {
        for (int slot = 0; slot < SkinInfluence.Slots; slot++)
        {
            int part = PartOf(skin.BoneAt(slot));
            parts[offset + part] += skin.WeightAt(slot);
        }

        float side = p.X < 0f ? -1f : 1f;
        BindPose bind = BindPose.Standard;
        Vector3 shoulder = bind.Joint(BodyBones.OnSide(BodyBone.UpperArmL, side));
        Vector3 wrist = bind.Joint(BodyBones.OnSide(BodyBone.HandL, side));
        Vector3 down = Vector3.Normalize(wrist - shoulder);
        float alongArm = Vector3.Dot(p - shoulder, down);
        float armLength = Vector3.Distance(wrist, shoulder);
        return new SurfacePoint(p, n, parts, offset, alongArm, armLength - alongArm, alongArm - armLength, side);
    }

    private static int PartOf(int bone) => bone switch
    {
        (int)BodyBone.Hips or (int)BodyBone.Spine or (int)BodyBone.Chest => 0,
        (int)BodyBone.Neck => 1,
        (int)BodyBone.Head => 2,
        (int)BodyBone.UpperArmL or (int)BodyBone.ForeArmL => 3,
        (int)BodyBone.UpperArmR or (int)BodyBone.ForeArmR => 4,
        (int)BodyBone.HandL => 5,
        (int)BodyBone.HandR => 6,
        (int)BodyBone.ThighL or (int)BodyBone.ShinL => 7,
        (int)BodyBone.ThighR or (int)BodyBone.ShinR => 8,
        (int)BodyBone.FootL or SkinBones.ToesL => 9,
        (int)BodyBone.FootR or SkinBones.ToesR => 10,
        _ => 0,
    };
}
