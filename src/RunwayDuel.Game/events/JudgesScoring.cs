namespace RunwayDuel.Game.Events;

/// <summary>The judges' signs are about to rise for a model's look, with badges drawn below its <paramref name="Score"/>.</summary>
public readonly record struct JudgesScoring(Walker Model, int Score);
