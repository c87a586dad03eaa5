namespace RunwayDuel.Game.Runway;

/// <summary>What a model's body is doing, in rising priority: when several apply, the last one listed plays.</summary>
public enum ModelAnimationState
{
    Idle,

    /// <summary>Standing with the walk switched on but going nowhere: poised instead of striding on the spot.</summary>
    Ready,
    Walk,
    FinalIdle,
    Pose,
    WalkToOpponent,
    Cry,
    Kick,
    GetKick,
}
