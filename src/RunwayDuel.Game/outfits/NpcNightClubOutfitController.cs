using RunwayDuel.Engine.Core;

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

    protected override void OnStart()
    {
        subConceptIndex = getCurrentSubConceptIndex();
        nightClubLevels = ConceptOutfit.GatherItemSets(this);
    }

    public int getCurrentSubConceptIndex() => ConceptOutfit.StoredSubConcept(Store);

    public void selectTopOutfits(int levelIndex, int hairIndex) => playerSelectedOutfit = Dress(ItemCategory.Tshirt, levelIndex, hairIndex);

    public void selectShoeOutfits(int levelIndex, int hairIndex) => playerSelectedOutfit = Dress(ItemCategory.Shoe, levelIndex, hairIndex);

    public void selectDressOutfits(int levelIndex, int hairIndex) => playerSelectedOutfit = Dress(ItemCategory.Dress, levelIndex, hairIndex);

    public void selectHairOutfits(int levelIndex, int hairIndex) => playerSelectedOutfit = Dress(ItemCategory.Hair, levelIndex, hairIndex);

    public void selectBottonOutfit(int levelIndex, int hairIndex) => playerSelectedOutfit = Dress(ItemCategory.Bottom, levelIndex, hairIndex);

    private int Dress(int category, int levelIndex, int hairIndex) =>
        ConceptOutfit.RivalNightClub.Dress(this, category, levelIndex, hairIndex, nightClubLevels, subConceptIndex, bikinniTop, bikinniBottom);
}
