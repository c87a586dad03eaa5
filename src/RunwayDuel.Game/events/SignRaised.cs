namespace RunwayDuel.Game.Events;

/// <summary>A judge's sign has popped up with a badge; <paramref name="Sign"/> counts the signs in the order they rise.</summary>
public readonly record struct SignRaised(int Sign, int Badge);
