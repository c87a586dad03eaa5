using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// Every fitted garment by the item it is: a concept whose wardrobe is fitted to the body has its
/// own catalogue (one file each, named after it, beside this one), which this finds by the concept's name.
/// </summary>
internal static class WardrobeCatalogue
{
    private static readonly IConceptWardrobe[] Concepts = [new GalaWardrobe(), new FormalWardrobe(), new NightClubWardrobe(), new SportWardrobe(), new BeachWardrobe(), new DateWardrobe(), new EightiesWardrobe()];

    public static IReadOnlyList<IConceptWardrobe> All => Concepts;

    public static IConceptWardrobe? For(string concept) => Array.Find(Concepts, c => c.Concept == concept);

    /// <returns>The item's design, or null for an item of a concept that still wears the old shapes.</returns>
    public static GarmentDesign? Find(ItemPictureId item) => For(item.Concept)?.Design(item);
}
