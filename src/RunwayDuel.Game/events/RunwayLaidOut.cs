namespace RunwayDuel.Game.Events;

/// <summary>The runway of the level has been laid out with this many middle segments, so as many choice panels will open on the way to the finish.</summary>
public readonly record struct RunwayLaidOut(int Segments);
