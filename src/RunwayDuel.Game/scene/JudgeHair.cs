namespace RunwayDuel.Game.Scene;

/// <summary>How a judge wears their hair: with five at one desk, it is what tells them apart from afar.</summary>
internal enum JudgeHair
{
    Bun,
    Short,
    Long,
    Bald,
    Curls,
}
