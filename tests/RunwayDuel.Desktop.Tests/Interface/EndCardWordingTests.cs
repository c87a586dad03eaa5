/*
 * Checks the heading and line that EndCardWording.For gives a VerdictGiven event. Fixed rows pin
 * the exact text for ties, wins and losses by various gaps, while a sweep over losing scores pins
 * the rules that must hold whatever the wording. Scores count two points to a pick, so both tests
 * work in even numbers.
 */
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Interface;

public class EndCardWordingTests
{
    [Theory]
    [InlineData(true, 0, 0, "You win on a tie", "Neither look scored, and a tie goes to you.")]
    [InlineData(true, 4, 4, "You win on a tie", "Level at 4, and a tie goes to you.")]
    [InlineData(true, 6, 4, "You win the duel!", "By a single pick: 6 to 4.")]
    [InlineData(true, 8, 4, "You win the duel!", "Two picks clear of your rival: 8 to 4.")]
    [InlineData(true, 10, 2, "A runaway win!", "Your rival was never close: 10 to 2.")]
    [InlineData(false, 2, 4, "So close", "Your rival won by a single pick: 2 to 4.")]
    [InlineData(false, 0, 4, "Your rival wins", "Two picks behind: 0 to 4. Pick for the theme.")]
    [InlineData(false, 0, 6, "Your rival wins", "Three picks behind: 0 to 6. Pick for the theme.")]
    [InlineData(false, 0, 8, "Outclassed", "Your rival won 0 to 8. Dress for the theme.")]
    public void For_AVerdict_WordsItAsTheScoresStand(bool playerWins, int player, int rival, string heading, string line)
    {
        Assert.Equal((heading, line), EndCardWording.For(new VerdictGiven(playerWins, player, rival)));
    }

    /// <summary>Only a one-pick loss is called close, whatever the scores, and every line that names scores names both.</summary>
    [Fact]
    public void For_EveryLossUpToSevenPicks_CallsOnlyTheNarrowestCloseAndNamesBothScores()
    {
        for (int player = 0; player <= 14; player += 2)
        {
            // Starting one pick above the player keeps each pair a loss; at player 14 no rival
            // score is left and the loop adds no case.
            for (int rival = player + 2; rival <= 14; rival += 2)
            {
                (string heading, string line) = EndCardWording.For(new VerdictGiven(false, player, rival));
                // Comparing two booleans checks both ways: 4 to 6 must be "So close", and 4 to 8
                // must not.
                Assert.Equal(rival - player == 2, heading == "So close");
                Assert.Contains($"{player} to {rival}", line, StringComparison.Ordinal);
            }
        }
    }
}
