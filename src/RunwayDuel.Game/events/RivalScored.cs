namespace RunwayDuel.Game.Events;

/// <summary>Leaving a dash line scored for the rival's last category; <paramref name="Score"/> is the rival's score now.</summary>
public readonly record struct RivalScored(int Category, int Score);
