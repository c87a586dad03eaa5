using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the opponent's model for "NightClub" from the item set of the stored sub-concept.
/// It makes its own choice of item: every select draws one of the three items at random.
/// </summary>
public sealed class NpcNightClubOutfitController : Component
{
    public LevelConceptsController[]? nightClubLevels;
    public SceneObject? bikinniTop;
    public SceneObject? bikinniBottom;
    public int playerSelectedOutfit;
    public int subConceptIndex;

    private LevelConceptsController? ItemSet => Wardrobe.At(nightClubLevels, subConceptIndex);

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        nightClubLevels = Wardrobe.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => Store.GetInt(LevelManager.SubConceptIndexKey);

    public void selectTopOutfits(int levelIndex, int hairIndex)
    {
        Wardrobe.Hide(bikinniTop);
        playerSelectedOutfit = RandomRange(0, 3);
        ItemSet?.selectTopDressItem(playerSelectedOutfit);
    }

    public void selectShoeOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Shoe levele index : ", levelIndex, " & selected shoe is :", hairIndex));
        playerSelectedOutfit = RandomRange(0, 3);
        ItemSet?.selectShoeItem(playerSelectedOutfit);
    }

    public void selectDressOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Dress levele index : ", levelIndex, " & selected Dress is :", hairIndex));
        Wardrobe.Hide(bikinniBottom);
        Wardrobe.Hide(bikinniTop);
        playerSelectedOutfit = RandomRange(0, 3);
        ItemSet?.selectDressItem(playerSelectedOutfit);
    }

    public void selectHairOutfits(int levelIndex, int hairIndex)
    {
        Log(Wardrobe.Line("Changing Hair levele index : ", levelIndex, " & selected hair is :", hairIndex));
        playerSelectedOutfit = RandomRange(0, 3);
        ItemSet?.selectHairItem(playerSelectedOutfit);
    }

    public void selectBottonOutfit(int levelIndex, int hairIndex)
    {
        Wardrobe.Hide(bikinniBottom);
        playerSelectedOutfit = RandomRange(0, 3);
        ItemSet?.selectBottomItem(playerSelectedOutfit);
    }
}
