/*
 * Checks how the rival's category turns into score and into the fill of its meter. One test plays
 * a whole level and lets the runway drive the rival; the others call OpponentOutfits directly
 * after the first step. In both cases a dash line is worth two points while the selected category
 * is Shoe or Dress, and nothing otherwise.
 */
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Outfits;

public class OpponentOutfitTests
{
    [Theory]
    [InlineData(new[] { ItemCategory.Dress, ItemCategory.Hair, ItemCategory.Shoe }, 4)]
    [InlineData(new[] { ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Shoe }, 6)]
    [InlineData(new[] { ItemCategory.Necklace, ItemCategory.Tshirt, ItemCategory.Hair, ItemCategory.Bottom, ItemCategory.Glasses, ItemCategory.Gloves }, 0)]
    public void Opponent_WholeLevel_ScoresTwoAtTheDashLineOfEachShoeOrDressSegment(int[] items, int expected)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Beach, items), adsAllowed: false);
        game.PlayUntilWalking();

        game.StepUntil(() => game.AtFinish, 60, "the finish");

        Assert.Equal(expected, OpponentOutfits.getOutfitScore());
        // Integer division turns the score into the number of scoring dash lines, each worth 0.2
        // of the meter: score 6 gives 3 lines and a fill of 0.6.
        Assert.Equal(expected / 2 * 0.2f, RivalMeter(game), 4);
        Assert.Equal(items[^1], OpponentOutfits.selectedItem);
    }

    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(ItemCategory.Dress, 2, 4)]
    [InlineData(ItemCategory.Shoe, 1, 2)]
    [InlineData(ItemCategory.Necklace, 2, 0)]
    [InlineData(ItemCategory.Hair, 1, 0)]
    public void Opponent_DashLinesAfterACategory_ScoreTwoEachWhileItIsShoeOrDress(int? category, int dashLines, int expected)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair));
        game.Step();

        // The meters are created when play shows them.
        game.PressPlay();
        // With null no category is chosen, which covers a dash line passed before the rival was
        // dressed.
        if (category is int c)
        {
            OpponentOutfits.changeOutfit(c);
            Assert.Equal(c, OpponentOutfits.selectedItem);
        }

        // The same category scores again at each dash line: Dress over two lines gives 4, not 2.
        for (int i = 0; i < dashLines; i++)
        {
            OpponentOutfits.updateNpcOutfitProgress();
        }

        Assert.Equal(expected, OpponentOutfits.getOutfitScore());
        Assert.Equal(expected / 2 * 0.2f, RivalMeter(game), 4);
    }

    [Theory]
    [InlineData(ConceptNames.Sport, ItemCategory.Hair, "Changing Sport Hair levele index : 3 & selected hair is :3")]
    [InlineData(ConceptNames.Gala, ItemCategory.Dress, "Changing Gala Dress levele index : 2 & selected Dress is :2")]
    [InlineData(ConceptNames.NightClub, ItemCategory.Shoe, "Changing Shoe levele index : 1 & selected shoe is :1")]
    public void Opponent_Dressing_PassesTheCategoryAsBothNumbers(string concept, int category, string expected)
    {
        using var game = new GameHarness(TestLevels.Uniform(concept, category));
        game.Step();

        OpponentOutfits.changeOutfit(category);

        // The category number must appear in both places of the line, such as 3 and 3 for Hair.
        // Only containment is checked, so other lines may surround it.
        Assert.Contains(expected, game.Lines);
    }

    private static float RivalMeter(GameHarness game) =>
        game.Find("RivalMeter").FindChild("Fill")!.GetComponent<UiImage>()!.FillAmount;
}
