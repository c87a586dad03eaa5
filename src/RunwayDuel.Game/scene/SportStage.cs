namespace RunwayDuel.Game.Scene;

internal static class SportStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
