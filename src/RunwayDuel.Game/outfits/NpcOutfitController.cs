using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Events;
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
        // Both arguments are the category: 0 and 0 for a top.
        Action<int, int>?[] row = DispatchRow(conceptName);
        if (c >= 0 && c < row.Length)
        {
            row[c]?.Invoke(c, c);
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
            Runtime.Events.Publish(new RivalScored(selectedItem, outfitScore));
        }
    }

    public int getOutfitScore() => outfitScore;

    /// <summary>What each category (0 to 7) dresses in the level's concept; a missing controller dresses nothing.</summary>
    private Action<int, int>?[] DispatchRow(string concept) => concept switch
    {
        ConceptNames.NightClub => OutfitDispatch.Row(npcNightClubOutfitController, s => [
            (i, c) =>
            {
                Log("Select Tshirt Outfit");
                s.selectTopOutfits(i, c);
            },
            s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottonOutfit]),
        ConceptNames.Sport => OutfitDispatch.Row(sportOutfitS, s => [
            (i, c) =>
            {
                Log("Select Tshirt Outfit");
                s.selectTshirtOutfits(i, c);
            },
            s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits]),
        ConceptNames.Gala => OutfitDispatch.Row(galaOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Formal => OutfitDispatch.Row(formalOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            null, null, s.selectGlovesOutfits]),
        ConceptNames.Date => OutfitDispatch.Row(dateOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassesOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Beach => OutfitDispatch.Row(beachOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassOutfits, null, s.selectGlovesOutfits]),
        ConceptNames.Eighties => OutfitDispatch.Row(_80SOutfitS, s => [
            s.selectTshirtOutfits, s.selectShoeOutfits, s.selectDressOutfits, s.selectHairOutfits, s.selectBottomOutfits,
            s.selectGlassOutfits, null, s.selectGlovesOutfits]),
        _ => [],
    };
}
