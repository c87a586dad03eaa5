namespace RunwayDuel.Game.Finale;

/// <summary>The expressions a judge's face can show; each is a mouth of its own, with the brows set to match.</summary>
public enum JudgeFace
{
    Neutral,
    Smile,
    Cheer,
    Frown,
}
