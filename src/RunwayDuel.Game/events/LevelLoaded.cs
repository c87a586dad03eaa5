namespace RunwayDuel.Game.Events;

/// <summary>A level's scene has been created: the stored level number and its concept, before anything in it has started.</summary>
public readonly record struct LevelLoaded(int Level, string Concept);
