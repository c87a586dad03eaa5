using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// The bones a figure's vertices are skinned to, as the shader's palette lays them out: the rig's
/// own bones in <see cref="BodyBone"/> order, then the toes (which a heeled shoe bends back up
/// while the foot points down), then the swing bones that hems and locks of hair hang from. Only
/// the rig's bones come from the game; the others are the host's own.
/// </summary>
internal static class SkinBones
{
    public const int ToesL = BodyBones.Count;
    public const int ToesR = BodyBones.Count + 1;

    /// <summary>The first of the swing bones, each a point that trails its parent bone.</summary>
    public const int FirstSwing = BodyBones.Count + 2;

    public const int SwingCount = 29;

    public const int Count = FirstSwing + SwingCount;

    public static bool IsRig(int bone) => bone < BodyBones.Count;

    public static int ToesOf(float side) => side < 0 ? ToesL : ToesR;

    /// <summary>The bone a host-only bone hangs from; the rig's bones name their own parent.</summary>
    public static int? ParentOf(int bone) => bone switch
    {
        < BodyBones.Count => BodyBones.ParentOf((BodyBone)bone) is { } parent ? (int)parent : null,
        ToesL => (int)BodyBone.FootL,
        ToesR => (int)BodyBone.FootR,
        _ => null,
    };
}
