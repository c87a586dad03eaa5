using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Scene;

/// <summary>The colours and hairstyle of one of the judges.</summary>
internal readonly record struct JudgeLook(Rgba Jacket, Rgba Trousers, Rgba Skin, Rgba Hair, JudgeHair Style);
