/*
 * Dresses the player's model from the item set at the stored sub-concept index, which OnStart
 * reads along with the sets. Each select hides the default garments its category replaces, if any,
 * then passes levelIndex to the set. The second argument, the category when CharacterOutfitManager
 * calls, reaches only the log lines.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the player's model for "NightClub" from the item set of the stored sub-concept.
/// </summary>
public sealed class NightClubOutfitController : Component
{
    public LevelConceptsController[]? nightClubLevels;
    public SceneObject? bikinniTop;
    public SceneObject? bikinniBottom;
    public int subConceptIndex;

    private LevelConceptsController? ItemSet => Wardrobe.At(nightClubLevels, subConceptIndex);

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        nightClubLevels = Wardrobe.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => Store.GetInt(LevelManager.SubConceptIndexKey);

    public void selectTshirtOutfits(int levelIndex, int hairIndex)
    {
        Wardrobe.Hide(bikinniTop);
        // Shows from the same topDress array as selectTshirtItem would, but also writes a log line
        // with the index.
        ItemSet?.selectTopDressItem(levelIndex);
    }

    public void selectShoeOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Shoe levele index : ", levelIndex, " & selected shoe is :", hairIndex));
        ItemSet?.selectShoeItem(levelIndex);
    }

    public void selectDressOutfits(int levelIndex, int hairIndex)
    {
        // Logged before the garments are hidden, the order ConceptOutfit.NightClub keeps too. For
        // option 1 the two numbers are 1 and 2, as dress is category 2.
        Log(Wardrobe.Line("Changing Dress levele index : ", levelIndex, " & selected Dress is :", hairIndex));
        Wardrobe.Hide(bikinniBottom);
        Wardrobe.Hide(bikinniTop);
        ItemSet?.selectDressItem(levelIndex);
    }

    public void selectHairOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Hair levele index : ", levelIndex, " & selected hair is :", hairIndex));
        ItemSet?.selectHairItem(levelIndex);
    }

    public void selectBottomOutfits(int levelIndex, int hairIndex)
    {
        Wardrobe.Hide(bikinniBottom);
        ItemSet?.selectBottomItem(levelIndex);
    }
}
