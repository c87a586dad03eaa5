namespace RunwayDuel.Game.Events;

/// <summary>The choice panel's time ran out and it has closed itself.</summary>
public readonly record struct PanelClosed;
