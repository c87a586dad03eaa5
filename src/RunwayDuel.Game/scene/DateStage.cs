namespace RunwayDuel.Game.Scene;

internal static class DateStage
{
    public static void Dress(SetBuilder set)
    {
    }
}
