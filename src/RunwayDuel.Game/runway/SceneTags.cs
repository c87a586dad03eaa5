namespace RunwayDuel.Game.Runway;

/// <summary>The scene tags the player's model and the camera react to.</summary>
public static class SceneTags
{
    public const string PlatformStart = "platformStartColl";
    public const string DashLine = "platformDashLine";
    public const string Finish = "Finish";
    public const string Player = "Player";
}
