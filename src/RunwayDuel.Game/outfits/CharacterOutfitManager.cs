using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Events;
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

        // A category without an entry in the concept's row, or outside 0 to 7, dresses nothing.
        Action<int, int>?[] row = DispatchRow(conceptName);
        if (avataIndex >= 0 && avataIndex < row.Length)
        {
            // The category is the second argument; for a top that is 0, the category itself.
            row[avataIndex]?.Invoke(index, avataIndex);
        }
    }

    public void updatePlayerFeedbackProgress()
    {
        if (currentOufitIndex is 0 or 1)
        {
            PlayerOutfitFeedbackController.instance?.updateFeedbackProgress();
            int option = currentOufitIndex;
            currentOufitIndex = NoPick;
            outfitScoreVal += 2;
            Runtime.Events.Publish(new PickScored(option, outfitScoreVal));
        }
        else
        {
            Runtime.Events.Publish(new PickMissed(currentOufitIndex));
        }
    }

    public int getScorevalue() => outfitScoreVal;

    public void nightClubOutfitChanger(int index, int avatarI)
    {
    }

    public void npcKicked()
    {
    }

    /// <summary>What a pick of each category (0 to 7) calls in the level's concept; a missing controller dresses nothing.</summary>
    private Action<int, int>?[] DispatchRow(string concept) => concept switch
    {
        ConceptNames.Sport => OutfitDispatch.Row(sportOutfitS, s => [
            (i, c) =>
            {
                Log("Select Tshirt Outfit");
                s.selectTshirtOutfits(i, c);
            },
            s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits]),
        ConceptNames.NightClub => OutfitDispatch.Row(nightClubOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits,
            (i, c) =>
            {
                Log("Select Dress Outfit");
                s.selectDressOutfits(i, c);
            },
            s.selectHairOutfits,
            (i, c) =>
            {
                Log("Select Bottom Outfit");
                s.selectBottomOutfits(i, c);
            }]),
        ConceptNames.Gala => OutfitDispatch.Row(galaOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassesOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Formal => OutfitDispatch.Row(formalOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            null, null, s.selectGlovesOutfits]),
        ConceptNames.Date => OutfitDispatch.Row(dateOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassesOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Beach => OutfitDispatch.Row(beachOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassesOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Eighties => OutfitDispatch.Row(_80SOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassesOutfits, null, s.selectGlovesOutfits]),
        _ => [],
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
