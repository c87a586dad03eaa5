using RunwayDuel.Game;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// The categories a concept's fitted wardrobe pictures: those its models are dressed in, and those
/// its levels now and then offer though the game dresses no model in them (a necklace at the club),
/// which the choice panel still shows as fitted garments when the wardrobe has them, and of which
/// the host hangs the pressed one on the player's model.
/// </summary>
internal static class WardrobeCategories
{
    public static IReadOnlyList<int> Pictured(string concept)
    {
        IReadOnlyList<int> dressed = ConceptNames.DressedCategories(concept);
        if (WardrobeCatalogue.For(concept) is not { } wardrobe)
        {
            return dressed;
        }

        return [.. Enumerable.Range(0, ItemCategory.Count).Where(c => dressed.Contains(c) || wardrobe.Design(new ItemPictureId(concept, 0, ItemCategory.Names[c], 0)) is not null)];
    }
}
