using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Looks;

/// <summary>
/// Marks the hall with the stage set it is dressed as, so that a host lights it and paints its sky
/// to match. Scene data only: nothing in the game reads it.
/// </summary>
public sealed class StageDressing : Component
{
    public StageSet Set { get; set; }
}
