namespace RunwayDuel.Game.Scene;

/// <summary>How a judge wears their hair: the finale camera sees the judges from behind, so it is what tells them apart.</summary>
internal enum JudgeHair
{
    Bun,
    Short,
    Long,
}
