namespace RunwayDuel.Game.Events;

/// <summary>The finale has compared the scores; a tie goes to the player.</summary>
public readonly record struct VerdictGiven(bool PlayerWins, int PlayerScore, int RivalScore);
