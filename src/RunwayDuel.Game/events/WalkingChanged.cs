namespace RunwayDuel.Game.Events;

/// <summary>The shared walking switch went on (both models set off down the runway) or off (at the finish).</summary>
public readonly record struct WalkingChanged(bool Walking);
