using System.Numerics;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Scene;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// The pose a figure's meshes are built in: the rig at rest with the arms held a little away from
/// the sides (so that the hands and sleeves stay clear of the hips while the mesh is made), in the
/// model's own axes. A vertex is skinned by each bone's matrix now times the inverse of its matrix
/// here.
/// </summary>
internal sealed class BindPose
{
    /// <summary>Degrees the arms are held out from hanging straight down.</summary>
    public const float ArmSpread = 9f;

    /// <summary>Where the toes bend, below and ahead of the ankle, in the foot's axes.</summary>
    public static readonly Vector3 BallOfFoot = new(0f, -0.06f, 0.125f);

    public static readonly BindPose Standard = new(ArmSpread);

    private readonly Vector3[] _joints = new Vector3[SkinBones.Count];
    private readonly Quaternion[] _rotations = new Quaternion[SkinBones.Count];
    private readonly Matrix4x4[] _worlds = new Matrix4x4[SkinBones.Count];
    private readonly Matrix4x4[] _inverses = new Matrix4x4[SkinBones.Count];

    private BindPose(float armSpread)
    {
        for (int bone = 0; bone < SkinBones.Count; bone++)
        {
            Quaternion local = Quaternion.Identity;
            if (bone == (int)BodyBone.UpperArmL || bone == (int)BodyBone.UpperArmR)
            {
                float side = bone == (int)BodyBone.UpperArmL ? -1f : 1f;
                local = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * armSpread * MathF.PI / 180f);
            }

            if (SkinBones.ParentOf(bone) is { } parent)
            {
                _joints[bone] = _joints[parent] + Vector3.Transform(RestOffset(bone, parent), _rotations[parent]);
                _rotations[bone] = _rotations[parent] * local;
            }
            else if (bone < BodyBones.Count)
            {
                _joints[bone] = RestJoint(bone);
                _rotations[bone] = local;
            }
            else
            {
                // Swing bones take their parent's place when they are attached; until then they sit at the hips.
                _joints[bone] = RestJoint((int)BodyBone.Hips);
                _rotations[bone] = Quaternion.Identity;
            }

            _worlds[bone] = Matrix4x4.CreateFromQuaternion(_rotations[bone]) * Matrix4x4.CreateTranslation(_joints[bone]);
            Matrix4x4.Invert(_worlds[bone], out _inverses[bone]);
        }
    }

    public Vector3 Joint(int bone) => _joints[bone];

    public Vector3 Joint(BodyBone bone) => _joints[(int)bone];

    public Quaternion Rotation(int bone) => _rotations[bone];

    /// <summary>Bone to model in the row-vector convention.</summary>
    public Matrix4x4 World(int bone) => _worlds[bone];

    public Matrix4x4 Inverse(int bone) => _inverses[bone];

    /// <summary>A point given in a bone's own axes, in the model's axes of this pose.</summary>
    public Vector3 InBone(int bone, Vector3 local) => _joints[bone] + Vector3.Transform(local, _rotations[bone]);

    /// <summary>A direction given in a bone's own axes, in the model's axes of this pose.</summary>
    public Vector3 TurnInBone(int bone, Vector3 local) => Vector3.Transform(local, _rotations[bone]);

    private static Vector3 RestJoint(int bone) => BodyLayout.Joint((BodyBone)bone).ToNumerics();

    private static Vector3 RestOffset(int bone, int parent) => bone switch
    {
        SkinBones.ToesL or SkinBones.ToesR => BallOfFoot,
        _ => RestJoint(bone) - RestJoint(parent),
    };
}
