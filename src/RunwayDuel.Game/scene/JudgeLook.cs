using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Finale;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// Who one of the judges is, as a figure builder needs it: the clothes, skin, hair and face
/// colours, and how they take the verdict. It names no shape, so a better body can be built from
/// the same look.
/// </summary>
internal readonly record struct JudgeLook(
    Rgba Jacket,
    Rgba Shirt,
    Rgba Trousers,
    Rgba Skin,
    Rgba Hair,
    JudgeHair Style,
    Rgba Eyes,
    Rgba Lips,
    JudgeReaction OnWin,
    JudgeReaction OnLoss);
