namespace RunwayDuel.Game.Scene;

/// <summary>
/// The concepts whose items are garments fitted to the body, which a host makes from each item's
/// id, rather than the plain shapes of <see cref="ItemLooks"/>. A concept joins here when its
/// host-side catalogue has every item of its wardrobe; the host's tests hold the two lists together.
/// </summary>
public static class FittedWardrobe
{
    private static readonly string[] Concepts = [ConceptNames.Gala, ConceptNames.Formal, ConceptNames.NightClub, ConceptNames.Sport, ConceptNames.Beach, ConceptNames.Date, ConceptNames.Eighties];

    public static bool Wears(string concept) => Array.IndexOf(Concepts, concept) >= 0;
}
