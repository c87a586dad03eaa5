namespace RunwayDuel.Game.Events;

/// <summary>
/// Leaving a dash line scored nothing for the player: the pick was the off-theme option 2, or
/// <paramref name="Option"/> is -1 when nothing was picked.
/// </summary>
public readonly record struct PickMissed(int Option);
