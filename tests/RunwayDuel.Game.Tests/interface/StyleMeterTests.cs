/*
 * Tests the two style meters, the player's and the rival's, which fill by a fifth with each raise
 * and stop at full. Raise goes through the static controller instances, so a harness must be
 * running first, and Fill finds the bar image whose amount is read or set.
 */
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Interface;

public class StyleMeterTests
{
    /// <summary>
    /// For example 0.5 and two raises give 0.9, while 0.9 and one raise would give 1.1 and is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.2f)]
    [InlineData(0.5f, 2, 0.9f)]
    [InlineData(0.9f, 1, 1f)]
    [InlineData(0f, 6, 1f)]
    [InlineData(1f, 3, 1f)]
    public void Meters_Raised_StepUpByAFifthUntilFullAndNeverPastIt(float start, int raises, float expected)
    {
        foreach (bool player in new[] { true, false })
        {
            using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
            game.Step();
            game.PressPlay();
            UiImage mine = Fill(game, player ? "PlayerMeter" : "RivalMeter");
            UiImage other = Fill(game, player ? "RivalMeter" : "PlayerMeter");
            mine.FillAmount = start;
            int linesBefore = game.Lines.Count;

            for (int i = 0; i < raises; i++)
            {
                Raise(player);
            }

            Assert.Equal(expected, mine.FillAmount, 5);
            Assert.Equal(0f, other.FillAmount);
            // Only the player's controller writes this line, once per raise even when the meter is
            // already full.
            int logged = game.Lines.Skip(linesBefore).Count(l => l == "Update Player Feedback Ui");
            Assert.Equal(player ? raises : 0, logged);
        }
    }

    [Fact]
    public void Meter_SixRaisesFromEmpty_IsExactlyFull()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        game.PressPlay();

        // Five raises might miss 1 by a rounding error; the sixth goes past it, so the cap must
        // give exactly 1.
        for (int i = 0; i < 6; i++)
        {
            Raise(player: true);
            Raise(player: false);
        }

        Assert.Equal(1f, Fill(game, "PlayerMeter").FillAmount);
        Assert.Equal(1f, Fill(game, "RivalMeter").FillAmount);
    }

    private static void Raise(bool player)
    {
        if (player)
        {
            PlayerOutfitFeedbackController.instance!.updateFeedbackProgress();
        }
        else
        {
            NpcOutfitFeedbackController.instance!.updateFeedbackProgress();
        }
    }

    private static UiImage Fill(GameHarness game, string meter) =>
        game.Find(meter).FindChild("Fill")!.GetComponent<UiImage>()!;
}
