/*
 * Follows the player's picks from the press to the score, the meter and the log. The first test
 * plays real levels and presses options in each panel; others call PlayerOutfits.changeOutfit
 * directly to check unknown categories and the order of log lines. The last one removes the Gala
 * controller and shows that scoring does not depend on dressing. A pick is held in
 * currentOufitIndex until a dash line, where option 0 or 1 scores two points and is cleared.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Outfits;

public class PlayerOutfitTests
{
    /// <summary>
    /// Each string in presses belongs to one segment and lists its options in order; an empty
    /// string means no press. Only the last press counts: "0,2" ends on 2, scores nothing and
    /// leaves 2 as the pick, while "2,0" ends on 0, scores 2 and leaves NoPick.
    /// </summary>
    [Theory]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "0" }, 2, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "1" }, 2, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "2" }, 0, 2)]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "" }, 0, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "0,2" }, 0, 2)]
    [InlineData(new[] { ItemCategory.Hair }, new[] { "2,0" }, 2, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Hair, ItemCategory.Glasses }, new[] { "1", "" }, 2, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Hair, ItemCategory.Glasses }, new[] { "0", "1" }, 4, CharacterOutfitManager.NoPick)]
    [InlineData(new[] { ItemCategory.Necklace }, new[] { "0" }, 2, CharacterOutfitManager.NoPick)]
    public void Picks_PressedInPanels_ScoreOnlyAFinalOptionZeroOrOneOnceAtTheNextDashLine(int[] items, string[] presses, int expectedScore, int expectedPickAfter)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, items), adsAllowed: false);
        game.PlayUntilWalking();

        for (int segment = 0; segment < items.Length; segment++)
        {
            // The category on the first option shows that the panel belongs to this segment, not
            // merely that some panel is open.
            game.StepUntil(() => game.PanelShown && game.Panel.optionC[0].currentIndex == items[segment], 10, $"panel {segment}");
            int scoreBefore = PlayerOutfits.getScorevalue();
            foreach (string option in presses[segment].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                game.PressOption(int.Parse(option, CultureInfo.InvariantCulture));
            }

            // Presses alone must leave the score as it was, since points are given only at the
            // dash line.
            Assert.Equal(scoreBefore, PlayerOutfits.getScorevalue());
            game.StepUntil(() => !game.PanelShown, 4, "the panel to close");
        }

        game.StepUntil(() => game.AtFinish, 20, "the finish");
        Assert.Equal(expectedScore, PlayerOutfits.getScorevalue());
        Assert.Equal(expectedPickAfter, PlayerOutfits.currentOufitIndex);
        Assert.Equal(expectedScore / 2 * 0.2f, Meter(game, "PlayerMeter"), 4);
        // The feedback line is logged once per scoring dash line, so a score of 4 means two lines.
        // A pick scored twice would show up here as well.
        Assert.Equal(expectedScore / 2, game.Lines.Count(l => l == "Update Player Feedback Ui"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void ChangeOutfit_UnknownCategory_RecordsThePickButDressesNothing(int category)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Beach, ItemCategory.Hair));
        game.Step();
        // Records the active state of the whole player model, so that a change to any object
        // beneath it is noticed, not just to garments.
        Dictionary<SceneObject, bool> before = Player.SceneObject.SelfAndDescendants().ToDictionary(o => o, o => o.ActiveSelf);

        PlayerOutfits.changeOutfit(1, category);

        // The pick is stored although the category matches nothing; only the dressing is skipped.
        Assert.Equal(1, PlayerOutfits.currentOufitIndex);
        Assert.All(before, pair => Assert.Equal(pair.Value, pair.Key.ActiveSelf));
    }

    [Theory]
    [InlineData(ItemCategory.Tshirt, true)]
    [InlineData(ItemCategory.Hair, false)]
    [InlineData(ItemCategory.Necklace, false)]
    [InlineData(9, false)]
    public void ChangeOutfit_InSport_LogsThePressAndCategoryFirst(int category, bool tshirtLine)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair));
        game.Step();
        // Start-up lines come before this count and are skipped, so the three expected lines must
        // be the first that the call writes.
        int start = game.Lines.Count;

        PlayerOutfits.changeOutfit(2, category);

        string[] expected = ["yESSSSSS CHANGING oUTFIRS", "First Child 2", "in First Child " + category.ToString(CultureInfo.InvariantCulture)];
        Assert.Equal(expected, game.Lines.Skip(start).Take(3));
        // FirstOrDefault gives null when nothing follows the three lines, which compares as false
        // and suits the rows without a T-shirt line.
        Assert.Equal(tshirtLine, game.Lines.Skip(start + 3).FirstOrDefault() == "Select Tshirt Outfit");
    }

    [Fact]
    public void ChangeOutfit_ConceptControllerMissing_DressesNothingAndStillScores()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair), adsAllowed: false);
        game.Step();
        // Cleared before the walk begins, so the press in the panel finds no controller for the
        // level's concept.
        PlayerOutfits.galaOutfitS = null;
        // Item names start with "Gala/", while the groups above them, such as "Gala set 3", do
        // not. The filter thus keeps the items and leaves out groups that may be active.
        SceneObject[] galaItems = [.. Descendant(Player.SceneObject, ConceptNames.Gala).SelfAndDescendants().Where(o => o.Name.StartsWith("Gala/", StringComparison.Ordinal))];
        game.PlayUntilWalking();

        game.StepUntil(() => game.PanelShown, 10, "the panel");
        game.PressOption(0);
        game.StepUntil(() => game.AtFinish, 20, "the finish");

        Assert.All(galaItems, o => Assert.False(o.ActiveSelf));
        Assert.Equal(2, PlayerOutfits.getScorevalue());
    }

    private static float Meter(GameHarness game, string name) =>
        game.Find(name).FindChild("Fill")!.GetComponent<RunwayDuel.Engine.Ui.UiImage>()!.FillAmount;
}
