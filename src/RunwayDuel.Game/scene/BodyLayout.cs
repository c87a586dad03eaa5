using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// Where the body parts and joints of a model sit in rest pose, in the model's own axes (feet at
/// y 0, facing +z, left at −x). Garments are authored at these model-space places and then hung on
/// the bone they are worn on; a host that builds a figure's body around the rig reads the joints here.
/// </summary>
public static class BodyLayout
{
    public const float LegX = 0.1f;
    public const float ArmX = 0.2f;
    public const float HipY = 0.9f;
    public const float SpineY = 1.02f;
    public const float ChestY = 1.2f;
    public const float ShoulderY = 1.4f;
    public const float NeckY = 1.42f;
    public const float HeadBaseY = 1.5f;
    public const float HeadY = 1.62f;
    public const float ElbowY = 1.12f;
    public const float WristY = 0.87f;
    public const float HandY = 0.82f;
    public const float ThighY = 0.86f;
    public const float KneeY = 0.48f;
    public const float AnkleY = 0.08f;
    public const float HeadSize = 0.25f;

    public static readonly Vec3 Head = new(0, HeadY, 0);
    public static readonly Vec3 Face = new(0, HeadY + 0.01f, 0.12f);

    /// <summary>The joint a bone turns about, in model space.</summary>
    public static Vec3 Joint(BodyBone bone) => bone switch
    {
        BodyBone.Hips => new(0, HipY, 0),
        BodyBone.Spine => new(0, SpineY, 0),
        BodyBone.Chest => new(0, ChestY, 0),
        BodyBone.Neck => new(0, NeckY, 0),
        BodyBone.Head => new(0, HeadBaseY, 0),
        BodyBone.UpperArmL => new(-ArmX, ShoulderY, 0),
        BodyBone.UpperArmR => new(ArmX, ShoulderY, 0),
        BodyBone.ForeArmL => new(-ArmX, ElbowY, 0),
        BodyBone.ForeArmR => new(ArmX, ElbowY, 0),
        BodyBone.HandL => new(-ArmX, WristY, 0),
        BodyBone.HandR => new(ArmX, WristY, 0),
        BodyBone.ThighL => new(-LegX, ThighY, 0),
        BodyBone.ThighR => new(LegX, ThighY, 0),
        BodyBone.ShinL => new(-LegX, KneeY, 0),
        BodyBone.ShinR => new(LegX, KneeY, 0),
        BodyBone.FootL => new(-LegX, AnkleY, 0),
        _ => new(LegX, AnkleY, 0),
    };
}
