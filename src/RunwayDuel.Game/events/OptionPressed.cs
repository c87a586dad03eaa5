namespace RunwayDuel.Game.Events;

/// <summary>An option of the choice panel was pressed and the player's model dressed with it.</summary>
public readonly record struct OptionPressed(int Option, int Category);
