using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;

namespace RunwayDuel.Game.Outfits;

/// <summary>
/// Dresses the player's model with each pick and keeps the player's style score. A pick of option 0
/// or 1 scores once, when the model next leaves a dash line; option 2, or no pick, scores nothing.
/// </summary>
public sealed class CharacterOutfitManager : Component
{
    public const int NoPick = -1;

    public string conceptName = "";
    public int outfitScoreVal;
    public NightClubOutfitController? nightClubOutfitS;
    public SportOutfitController? sportOutfitS;
    public GalaOutfitController? galaOutfitS;
    public FormalOutfitController? formalOutfitS;
    public DateOutfitController? dateOutfitS;
    public BeachOutfitController? beachOutfitS;
    public EightySOutfitController? _80SOutfitS;

    public static CharacterOutfitManager? instance;

    public int currentOufitIndex = NoPick;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        outfitScoreVal = 0;
        currentOufitIndex = NoPick;
        conceptName = LevelManager.instance?.getConceptName() ?? "";
    }

    public void changeOutfit(int index, int avataIndex)
    {
        // Recorded before anything else, so a pick that dresses nothing is still scored.
        currentOufitIndex = index;
        if (conceptName == ConceptNames.Sport)
        {
            Log("yESSSSSS CHANGING oUTFIRS");
            Log("First Child " + Number(index));
            Log("in First Child " + Number(avataIndex));
        }

        switch (conceptName)
        {
            case ConceptNames.Sport:
                DressSport(index, avataIndex);
                break;
            case ConceptNames.NightClub:
                DressNightClub(index, avataIndex);
                break;
            case ConceptNames.Gala:
                DressGala(index, avataIndex);
                break;
            case ConceptNames.Formal:
                DressFormal(index, avataIndex);
                break;
            case ConceptNames.Date:
                DressDate(index, avataIndex);
                break;
            case ConceptNames.Beach:
                DressBeach(index, avataIndex);
                break;
            case ConceptNames.Eighties:
                Dress80S(index, avataIndex);
                break;
        }
    }

    public void updatePlayerFeedbackProgress()
    {
        if (currentOufitIndex is 0 or 1)
        {
            PlayerOutfitFeedbackController.instance?.updateFeedbackProgress();
            currentOufitIndex = NoPick;
            outfitScoreVal += 2;
        }
    }

    public int getScorevalue() => outfitScoreVal;

    public void nightClubOutfitChanger(int index, int avatarI)
    {
    }

    public void npcKicked()
    {
    }

    private void DressSport(int index, int category)
    {
        SportOutfitController? s = sportOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt:
                Log("Select Tshirt Outfit");
                s?.selectTshirtOutfits(index, 0);
                break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
        }
    }

    private void DressNightClub(int index, int category)
    {
        NightClubOutfitController? s = nightClubOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress:
                Log("Select Dress Outfit");
                s?.selectDressOutfits(index, category);
                break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom:
                Log("Select Bottom Outfit");
                s?.selectBottomOutfits(index, category);
                break;
        }
    }

    private void DressGala(int index, int category)
    {
        GalaOutfitController? s = galaOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
            case ItemCategory.Glasses: s?.selectGlassesOutfits(index, category); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(index, category); break;
        }
    }

    private void DressFormal(int index, int category)
    {
        FormalOutfitController? s = formalOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(index, category); break;
        }
    }

    private void DressDate(int index, int category)
    {
        DateOutfitController? s = dateOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
            case ItemCategory.Glasses: s?.selectGlassesOutfits(index, category); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(index, category); break;
        }
    }

    private void DressBeach(int index, int category)
    {
        BeachOutfitController? s = beachOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
            case ItemCategory.Glasses: s?.selectGlassesOutfits(index, category); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(index, category); break;
        }
    }

    private void Dress80S(int index, int category)
    {
        EightySOutfitController? s = _80SOutfitS;
        switch (category)
        {
            case ItemCategory.Tshirt: s?.selectTshirtOutfits(index, 0); break;
            case ItemCategory.Shoe: s?.selectShoeOutfits(index, category); break;
            case ItemCategory.Dress: s?.selectDressOutfits(index, category); break;
            case ItemCategory.Hair: s?.selectHairOutfits(index, category); break;
            case ItemCategory.Bottom: s?.selectBottomOutfits(index, category); break;
            case ItemCategory.Glasses: s?.selectGlassesOutfits(index, category); break;
            case ItemCategory.Gloves: s?.selectGlovesOutfits(index, category); break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
