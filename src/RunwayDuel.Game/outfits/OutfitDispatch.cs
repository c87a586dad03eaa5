namespace RunwayDuel.Game.Outfits;

/// <summary>Builds a row of an outfit manager's dispatch table: per category, what a pick calls.</summary>
internal static class OutfitDispatch
{
    public static Action<int, int>?[] Row<T>(T? controller, Func<T, Action<int, int>?[]> entries)
        where T : class => controller is null ? [] : entries(controller);
}
