using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the opponent in each segment's category without being asked and keeps its score: every
/// dash line left while the last category is a shoe or a dress scores 2, whichever item was shown.
/// </summary>
public sealed class NpcOutfitController : Component
{
    public NpcNightClubOutfitController? npcNightClubOutfitController;
    public NpcSportOutfitController? sportOutfitS;
    public NpcGalaOutfitController? galaOutfitS;
    public NpcFormalOutfitController? formalOutfitS;
    public NpcDateOutfitController? dateOutfitS;
    public NpcBeachOutfitController? beachOutfitS;
    public Npc80SOutfitController? _80SOutfitS;

    public static NpcOutfitController? instance;

    public string conceptName = "";
    public int outfitScore;
    public int selectedItem;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart() => initializeOutfitData();

    public void initializeOutfitData() => conceptName = LevelManager.instance?.getConceptName() ?? "";

    public void changeOutfit(int itemIndex)
    {
        int c = itemIndex;
        selectedItem = c;
        switch (conceptName)
        {
            case ConceptNames.NightClub:
                DressNightClub(c);
                break;
            case ConceptNames.Sport:
                DressSport(c);
                break;
            case ConceptNames.Gala:
                DressGala(c);
                break;
            case ConceptNames.Formal:
                DressFormal(c);
                break;
            case ConceptNames.Date:
                DressDate(c);
                break;
            case ConceptNames.Beach:
                DressBeach(c);
                break;
            case ConceptNames.Eighties:
                Dress80S(c);
                break;
        }
    }

    public void updateNpcOutfitProgress()
    {
        // Unlike the player's pick, the category is kept after scoring: every further dash line
        // before the next segment scores again.
        if (selectedItem is ItemCategory.Shoe or ItemCategory.Dress)
        {
            NpcOutfitFeedbackController.instance?.updateFeedbackProgress();
            outfitScore += 2;
        }
    }

    public int getOutfitScore() => outfitScore;

    private void DressNightClub(int c)
    {
        NpcNightClubOutfitController? s = npcNightClubOutfitController;
        switch (c)
        {
            case ItemCategory.Tshirt:
                Log("Select Tshirt Outfit");
                s?.selectTopOutfits(0, 0);
                break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottonOutfit(c, c); break;
        }
    }

    private void DressSport(int c)
    {
        NpcSportOutfitController? s = sportOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt:
                Log("Select Tshirt Outfit");
                s?.selectTshirtOutfits(0, 0);
                break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
        }
    }

    private void DressGala(int c)
    {
        NpcGalaOutfitController? s = galaOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(0, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
            case ItemCategory.Glasses: s?.selectGlassOutfits(c, c); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(c, c); break;
        }
    }

    private void DressFormal(int c)
    {
        NpcFormalOutfitController? s = formalOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(0, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(c, c); break;
        }
    }

    private void DressDate(int c)
    {
        NpcDateOutfitController? s = dateOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(0, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
            case ItemCategory.Glasses: s?.selectGlassesOutfits(c, c); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(c, c); break;
        }
    }

    private void DressBeach(int c)
    {
        NpcBeachOutfitController? s = beachOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(0, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
            case ItemCategory.Glasses: s?.selectGlassOutfits(c, c); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(c, c); break;
        }
    }

    private void Dress80S(int c)
    {
        Npc80SOutfitController? s = _80SOutfitS;
        switch (c)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(0, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(c, c); break;
            case ItemCategory.Dress: s?.selectDressOutfits(c, c); break;
            case ItemCategory.Hair: s?.selectHairOutfits(c, c); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(c, c); break;
            case ItemCategory.Glasses: s?.selectGlassOutfits(c, c); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(c, c); break;
        }
    }
}
