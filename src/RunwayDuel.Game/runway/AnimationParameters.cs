/*
 * Character and CharacterManager set values under these names and ModelAnimation reads them back,
 * so both sides depend on the same strings.
 */
namespace RunwayDuel.Game.Runway;

/// <summary>The parameter names the models' animation controllers declare.</summary>
public static class AnimationParameters
{
    /// <summary>
    /// Ready and Walk need this above 0 as well as RunDefault true.
    /// </summary>
    public const string Time = "time";
    public const string RunDefault = "runDefault";
    public const string Grading = "Grading";
    public const string FinalIdle = "final_idle";
    public const string Cry = "Cry";
    public const string GetKick = "get_kick";
    public const string WalkToOpponent = "walkToOpponent";
    public const string KickAsPlayer = "kickAsPlayer";
}
