namespace RunwayDuel.Game.Events;

/// <summary>The interstitial has gone, closed by the player or by its own timer.</summary>
public readonly record struct InterstitialClosed;
