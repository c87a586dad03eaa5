namespace RunwayDuel.Game.Events;

/// <summary>Leaving a dash line scored the player's pick; <paramref name="Score"/> is the player's score now.</summary>
public readonly record struct PickScored(int Option, int Score);
