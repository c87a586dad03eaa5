namespace RunwayDuel.Game.Events;

/// <summary>The two models on the runway, in the order the finale shows them.</summary>
public enum Walker
{
    Rival = 0,
    Player = 1,
}
