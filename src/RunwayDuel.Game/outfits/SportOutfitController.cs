using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;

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

    private LevelConceptsController? ItemSet => Wardrobe.At(sportLevels, subConceptIndex);

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        sportLevels = Wardrobe.GatherItemSets(this);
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
        Log(Wardrobe.Line("Changing Sport Shoe levele index : ", levelIndex, " & selected shoe is :", hairIndex));
        ItemSet?.selectShoeItem(levelIndex);
    }

    public void selectDressOutfits(int levelIndex, int hairIndex)
    {
        disableBottomOutfit();
        disableTopOutfit();
        Log(Wardrobe.Line("Changing Sport Dress levele index : ", levelIndex, " & selected Dress is :", hairIndex));
        ItemSet?.selectDressItem(levelIndex);
    }

    public void selectHairOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Sport Hair levele index : ", levelIndex, " & selected hair is :", hairIndex));
        ItemSet?.selectHairItem(levelIndex);
    }

    public void selectBottomOutfits(int levelIndex, int hairIndex)
    {
        disableBottomOutfit();
        ItemSet?.selectBottomItem(levelIndex);
    }
}
