namespace RunwayDuel.Game.Scene;

internal static class EightiesStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
