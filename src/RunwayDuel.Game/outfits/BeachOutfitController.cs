/*
 * Shows the picked item on the player's model for one concept. OnStart reads the stored
 * sub-concept index and gathers the item sets, and every select then works on the set at that
 * index. CharacterOutfitManager calls the selects with the option first and the category second;
 * only the option chooses an item here.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the player's model for "Beach" from the item set of the stored sub-concept.
/// </summary>
public sealed class BeachOutfitController : Component
{
    public LevelConceptsController[]? galaLevels;
    public SceneObject? bikinniTop;
    public SceneObject? bikinniBottom;
    public int subConceptIndex;

    /// <summary>
    /// Looked up again on each select, so it follows the current values of both fields; when it
    /// yields null, the select shows no item.
    /// </summary>
    private LevelConceptsController? ItemSet => Wardrobe.At(galaLevels, subConceptIndex);

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        galaLevels = Wardrobe.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => Store.GetInt(LevelManager.SubConceptIndexKey);

    public void disableTopOutfit() => Wardrobe.Hide(bikinniTop);

    public void disableBottomOutfit() => Wardrobe.Hide(bikinniBottom);

    public void selectTshirtOutfits(int levelIndex, int hairIndex)
    {
        disableTopOutfit();
        ItemSet?.selectTshirtItem(levelIndex);
    }

    public void selectShoeOutfits(int levelIndex, int hairIndex)
    {
        ItemSet?.selectShoeItem(levelIndex);
    }

    /// <summary>
    /// Option 1 arrives as (1, 2): both default garments go, then index 1 of the set's nightDress
    /// is shown, or the last item if the array is shorter.
    /// </summary>
    public void selectDressOutfits(int levelIndex, int hairIndex)
    {
        disableBottomOutfit();
        disableTopOutfit();
        ItemSet?.selectDressItem(levelIndex);
    }

    public void selectHairOutfits(int levelIndex, int hairIndex)
    {
        ItemSet?.selectHairItem(levelIndex);
    }

    public void selectBottomOutfits(int levelIndex, int hairIndex)
    {
        disableBottomOutfit();
        ItemSet?.selectBottomItem(levelIndex);
    }

    public void selectGlassesOutfits(int levelIndex, int hairIndex)
    {
        ItemSet?.selectGlassesItem(levelIndex);
    }

    public void selectGlovesOutfits(int levelIndex, int hairIndex)
    {
        ItemSet?.selectGlovesItem(levelIndex);
    }
}
