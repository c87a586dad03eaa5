/*
 * Ties each concept's string to the clothing categories it dresses. An unknown string gives an
 * empty list instead of an error, so a new concept needs both an entry in All and an arm in
 * DressedCategories.
 */
namespace RunwayDuel.Game;

/// <summary>The seven style concepts and the clothing categories each of them dresses.</summary>
public static class ConceptNames
{
    public const string NightClub = "NightClub";
    public const string Sport = "Sport";
    public const string Gala = "Gala";
    public const string Formal = "Formal";
    public const string Date = "Date";
    public const string Beach = "Beach";
    public const string Eighties = "80S";

    public static readonly string[] All = [NightClub, Sport, Gala, Formal, Date, Beach, Eighties];

    /// <summary>
    /// Already ascending (0 to 4), so appending Glasses (5) and then Gloves (7) keeps the results
    /// in order.
    /// </summary>
    private static readonly int[] BasicCategories =
        [ItemCategory.Tshirt, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Hair, ItemCategory.Bottom];

    /// <summary>The categories the concept's outfit controllers can dress, ascending.</summary>
    public static IReadOnlyList<int> DressedCategories(string concept) => concept switch
    {
        NightClub or Sport => BasicCategories,
        Formal => [.. BasicCategories, ItemCategory.Gloves],
        Gala or Date or Beach or Eighties => [.. BasicCategories, ItemCategory.Glasses, ItemCategory.Gloves],
        _ => [],
    };

    /// <summary>
    /// The match is exact and case-sensitive: "80S" is known, "80s" is not.
    /// </summary>
    public static bool IsKnown(string concept) => Array.IndexOf(All, concept) >= 0;
}
