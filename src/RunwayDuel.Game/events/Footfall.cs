namespace RunwayDuel.Game.Events;

/// <summary>A heel of a walking model has come down on the floor.</summary>
public readonly record struct Footfall(Walker Model, Foot Foot);
