namespace RunwayDuel.Game.Scene;

internal static class GalaStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
