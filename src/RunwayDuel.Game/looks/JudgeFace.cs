namespace RunwayDuel.Game.Looks;

/// <summary>The expressions a judge's face can show.</summary>
public enum JudgeFace
{
    Neutral,
    Smile,
    Cheer,
    Frown,

    /// <summary>Brows up and mouth open: the moment the verdict lands, before the judge makes up their face about it.</summary>
    Surprise,
}
