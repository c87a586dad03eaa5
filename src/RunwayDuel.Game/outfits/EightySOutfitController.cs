/*
 * Turns each category's select into one call of the shared ConceptOutfit.Eighties, which hides the
 * default garments that category replaces and shows the item at levelIndex. OnStart must have
 * filled the index and the item sets first; before that the sets are null and a select shows no
 * item.
 */
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the player's model for "80S" from the item set of the stored sub-concept.
/// </summary>
public sealed class EightySOutfitController : Component
{
    public LevelConceptsController[]? galaLevels;
    public SceneObject? bikinniTop;
    public SceneObject? bikinniBottom;
    public int subConceptIndex;

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        // Sets come in hierarchy order from active objects only, so reordering or deactivating
        // children changes which set subConceptIndex picks.
        galaLevels = ConceptOutfit.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => ConceptOutfit.StoredSubConcept(Store);

    public void disableTopOutfit() => ConceptOutfit.Hide(bikinniTop);

    public void disableBottomOutfit() => ConceptOutfit.Hide(bikinniBottom);

    public void selectTshirtOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Tshirt, levelIndex, hairIndex);

    public void selectShoeOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Shoe, levelIndex, hairIndex);

    public void selectDressOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Dress, levelIndex, hairIndex);

    public void selectHairOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Hair, levelIndex, hairIndex);

    public void selectBottomOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Bottom, levelIndex, hairIndex);

    public void selectGlassesOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Glasses, levelIndex, hairIndex);

    public void selectGlovesOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Gloves, levelIndex, hairIndex);

    /// <summary>
    /// Passes the fields as they are at the time of the call. An index outside the sets shows
    /// nothing, though the default garments are still hidden; a controller outside a scene throws.
    /// The returned item index equals levelIndex here, and the selects drop it.
    /// </summary>
    private int Dress(int category, int levelIndex, int hairIndex) =>
        ConceptOutfit.Eighties.Dress(this, category, levelIndex, hairIndex, galaLevels, subConceptIndex, bikinniTop, bikinniBottom);
}
