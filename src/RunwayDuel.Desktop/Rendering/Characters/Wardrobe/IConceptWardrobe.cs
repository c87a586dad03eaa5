using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// One concept's fitted wardrobe: for each of its five item sets and each category its levels
/// dress, three cuts, of which the first two fit the concept and the third is plainly off theme.
/// </summary>
internal interface IConceptWardrobe
{
    string Concept { get; }

    /// <summary>What the item set is about, in a few words, for the wardrobe sheets.</summary>
    string SetIdea(int set);

    /// <returns>The design, or null for an item the concept does not have.</returns>
    GarmentDesign? Design(ItemPictureId item);
}
