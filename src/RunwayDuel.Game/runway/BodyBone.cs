namespace RunwayDuel.Game.Runway;

/// <summary>
/// The bones of a model's rig, parents before children: hips, spine, chest, neck and head, then an
/// arm per side from the chest and a leg per side from the hips. Left is the model's −x side.
/// </summary>
public enum BodyBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmL,
    ForeArmL,
    HandL,
    UpperArmR,
    ForeArmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
}
