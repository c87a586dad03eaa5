namespace RunwayDuel.Game.Runway;

/// <summary>Names and family relations of the rig's bones; a bone object carries exactly its name.</summary>
public static class BodyBones
{
    public const int Count = (int)BodyBone.FootR + 1;

    private static readonly string[] Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArm.L", "ForeArm.L", "Hand.L", "UpperArm.R", "ForeArm.R", "Hand.R",
        "Thigh.L", "Shin.L", "Foot.L", "Thigh.R", "Shin.R", "Foot.R",
    ];

    public static string NameOf(BodyBone bone) => Names[(int)bone];

    /// <summary>The bone it hangs from; the hips hang from the model root and have none.</summary>
    public static BodyBone? ParentOf(BodyBone bone) => bone switch
    {
        BodyBone.Hips => null,
        BodyBone.Spine => BodyBone.Hips,
        BodyBone.Chest => BodyBone.Spine,
        BodyBone.Neck => BodyBone.Chest,
        BodyBone.Head => BodyBone.Neck,
        BodyBone.UpperArmL or BodyBone.UpperArmR => BodyBone.Chest,
        BodyBone.ForeArmL => BodyBone.UpperArmL,
        BodyBone.ForeArmR => BodyBone.UpperArmR,
        BodyBone.HandL => BodyBone.ForeArmL,
        BodyBone.HandR => BodyBone.ForeArmR,
        BodyBone.ThighL or BodyBone.ThighR => BodyBone.Hips,
        BodyBone.ShinL => BodyBone.ThighL,
        BodyBone.ShinR => BodyBone.ThighR,
        BodyBone.FootL => BodyBone.ShinL,
        _ => BodyBone.ShinR,
    };

    /// <summary>The left-side bone itself for a negative side, its right-side twin for a positive one; unpaired bones stay.</summary>
    public static BodyBone OnSide(BodyBone leftBone, float side)
    {
        if (side <= 0)
        {
            return leftBone;
        }

        return leftBone switch
        {
            BodyBone.UpperArmL => BodyBone.UpperArmR,
            BodyBone.ForeArmL => BodyBone.ForeArmR,
            BodyBone.HandL => BodyBone.HandR,
            BodyBone.ThighL => BodyBone.ThighR,
            BodyBone.ShinL => BodyBone.ShinR,
            BodyBone.FootL => BodyBone.FootR,
            _ => leftBone,
        };
    }
}
