namespace RunwayDuel.Game.Scene;

internal static class FormalStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
