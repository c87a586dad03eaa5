/*
 * Reads the stored sub-concept and gathers the item sets once at start, then passes both with
 * every pick to ConceptOutfit.Sport. The select methods share one signature and differ only in the
 * category they give Dress. The two disable methods act on the bikini pieces alone.
 */
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the player's model for "Sport" from the item set of the stored sub-concept.
/// </summary>
public sealed class SportOutfitController : Component
{
    public LevelConceptsController[]? sportLevels;
    public SceneObject? bikinniTop;
    public SceneObject? bikinniBottom;
    public int subConceptIndex;

    protected override void OnStart()
    {
        // Read only here, so a sub-concept stored later does not reach Dress until this field is
        // set again.
        subConceptIndex = getCurrentSubConceptIndex();
        sportLevels = ConceptOutfit.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => ConceptOutfit.StoredSubConcept(Store);

    public void disableTopOutfit() => ConceptOutfit.Hide(bikinniTop);

    public void disableBottomOutfit() => ConceptOutfit.Hide(bikinniBottom);

    public void selectTshirtOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Tshirt, levelIndex, hairIndex);

    public void selectShoeOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Shoe, levelIndex, hairIndex);

    public void selectDressOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Dress, levelIndex, hairIndex);

    public void selectHairOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Hair, levelIndex, hairIndex);

    public void selectBottomOutfits(int levelIndex, int hairIndex) => Dress(ItemCategory.Bottom, levelIndex, hairIndex);

    /// <summary>
    /// The select methods drop the int result; being void lets them convert to the Action&lt;int,
    /// int&gt; entries of a dispatch row.
    /// </summary>
    private int Dress(int category, int levelIndex, int hairIndex) =>
        ConceptOutfit.Sport.Dress(this, category, levelIndex, hairIndex, sportLevels, subConceptIndex, bikinniTop, bikinniBottom);
}
