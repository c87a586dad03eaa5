/*
 * Follows the finale from the finish line to the result screen and checks its timetable, animator
 * triggers and final screen. Times are taken from the lines the game writes or from the game
 * clock, and measured from the finish. The rival poses first, the player about 5 seconds later,
 * and the outcome follows at about 10.
 */
using RunwayDuel.Engine.Animation;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Finale;

public class FinaleTests
{
    /// <summary>
    /// These texts are compared whole, so each must match the written line to the character, the
    /// trailing space included.
    /// </summary>
    private const string FinishLine = "yoooo finish ";
    private const string SecondShowLine = "Current Character is : 1";
    private const string WinLine = "Yooo Player Win";

    /// <summary>
    /// Both rows are ties, 2 to 2 and 0 to 0, as the player must win even without a point. A pick
    /// of -1 is passed on as null.
    /// </summary>
    [Theory]
    [InlineData(new[] { ItemCategory.Shoe }, 0, 2)]
    [InlineData(new[] { ItemCategory.Hair }, -1, 0)]
    public void Finale_EqualScores_OpponentThenPlayerPoseAndThePlayerWinsWithAKick(int[] items, int pick, int score)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, items), adsAllowed: false);
        var times = new Dictionary<string, double>();
        bool signsShownAtWin = true;
        game.LineWritten += line =>
        {
            // TryAdd keeps the time of the first writing if a line comes again.
            times.TryAdd(line, game.Time);
            if (line == WinLine)
            {
                // The signs' state has to be caught as the win line is written; by the time the
                // win screen shows, it could no longer tell whether they had gone before the
                // verdict.
                signsShownAtWin = Finish.signManager!.SceneObject.ActiveSelf;
            }
        };
        Animator player = Player.GetComponent<Animator>()!;
        Animator opponent = Opponent.GetComponent<Animator>()!;

        game.PlayToFinish(pick < 0 ? null : pick);
        double finish = times[FinishLine];
        Assert.Equal(score, PlayerOutfits.getScorevalue());
        Assert.Equal(score, OpponentOutfits.getOutfitScore());
        // At the finish the rival has already been set to pose and the player has not, which fixes
        // the order of the two shows.
        Assert.Equal(1, opponent.TriggerCount(AnimationParameters.Grading));
        Assert.Equal(0, player.TriggerCount(AnimationParameters.Grading));

        game.StepUntilHeard<ShowStarted>(6, e => e.Model == Walker.Player);
        Assert.Equal(5, times[SecondShowLine] - finish, 1);
        Assert.Equal(1, player.TriggerCount(AnimationParameters.Grading));

        game.StepUntil(() => Ui.completedLevelUi!.ActiveSelf, 15, "the win screen");
        Assert.Equal(10, times[WinLine] - finish, 1);
        // The win screen comes three seconds after the win line, at 13, which leaves time for the
        // kick.
        Assert.Equal(13, game.Time - finish, 1);
        Assert.False(signsShownAtWin);
        Assert.Equal(1, opponent.TriggerCount(AnimationParameters.Cry));
        Assert.Equal(0, player.TriggerCount(AnimationParameters.Cry));
        Assert.True(Player.kickNpc);
        Assert.Single(game.Lines, SecondShowLine);
        Assert.False(Ui.looseLevelUi!.ActiveSelf);
    }

    [Fact]
    public void Finale_PlayerBehind_PlayerCriesAndLosesWhileTheOpponentNeitherCriesNorKicks()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Shoe), adsAllowed: false);
        Animator player = Player.GetComponent<Animator>()!;
        Animator opponent = Opponent.GetComponent<Animator>()!;

        game.PlayToFinish(0, 0, null);
        Assert.Equal(4, PlayerOutfits.getScorevalue());
        Assert.Equal(6, OpponentOutfits.getOutfitScore());
        double finish = game.Time;

        game.StepUntil(() => Ui.looseLevelUi!.ActiveSelf, 15, "the lose screen");
        // The lose screen is up 12 seconds after the finish, one second sooner than the win screen
        // in the other outcome.
        Assert.Equal(12, game.Time - finish, 1);
        Assert.Equal(1, player.TriggerCount(AnimationParameters.Cry));
        Assert.Equal(0, opponent.TriggerCount(AnimationParameters.Cry));
        Assert.False(opponent.GetBool(AnimationParameters.GetKick));
        Assert.False(Player.kickNpc);
        Assert.False(Finish.signManager!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(WinLine, game.Lines);
        // Runs on to about 16 seconds, past the 13 at which a win screen would have shown.
        game.StepSeconds(4);
        Assert.False(Ui.completedLevelUi!.ActiveSelf);
    }
}
