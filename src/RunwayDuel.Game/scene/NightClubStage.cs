namespace RunwayDuel.Game.Scene;

internal static class NightClubStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
