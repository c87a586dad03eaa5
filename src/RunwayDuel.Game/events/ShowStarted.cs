namespace RunwayDuel.Game.Events;

/// <summary>A model has begun its pose in the finale; the rival's comes as the player's model reaches the finish.</summary>
public readonly record struct ShowStarted(Walker Model);
