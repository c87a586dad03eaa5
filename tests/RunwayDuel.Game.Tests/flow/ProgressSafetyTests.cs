/*
 * Guards the stored level and sub-concept against bad values and against quitting at awkward
 * moments. The first test starts from damaged progress, expects it mended in the store and on
 * screen, and then advances once from there. The other two play to a given screen and quit:
 * leaving on the win screen must store the next level, while leaving elsewhere must not move the
 * level.
 */
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Flow;

/// <summary>Progress the game keeps whatever it was left with and however the player leaves.</summary>
public class ProgressSafetyTests
{
    /// <summary>
    /// A level outside 0 to 34 restarts at 0 with sub-concept 0. For a level in range the level is
    /// believed and the sub-concept becomes level / 7, so 12 with 999 is mended to 12 with 1.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 12, 1)] // sound: untouched
    [InlineData(6, 1, 6, 0)] // a crash between the old two writes
    [InlineData(7, 0, 7, 1)]
    [InlineData(12, 999, 12, 1)]
    [InlineData(12, -1, 12, 1)]
    [InlineData(-3, 0, 0, 0)]
    [InlineData(int.MinValue, 4, 0, 0)]
    [InlineData(35, 4, 0, 0)]
    [InlineData(34, 4, 34, 4)]
    public void StoredProgress_OutsideWhatTheAdvanceWrites_IsMendedAtStart(int level, int sub, int playedLevel, int playedSub)
    {
        using var game = new GameHarness(TestLevels.Shipped, TestLevels.At(level, sub));
        game.Step();

        Assert.Equal(playedLevel, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(playedSub, game.Store.GetInt(LevelManager.SubConceptIndexKey));
        Assert.Equal(playedLevel, Levels.getCurrentLevelIndex());
        // The label counts from one: stored level 12 is shown as "Level 13".
        Assert.Contains(game.All<UiLabel>(), label => label.Text == $"Level {playedLevel + 1}");

        // Mended once, the advance goes on from the sound state.
        Ui.nextLevel();
        (int next, int nextSub) = playedLevel == 34 ? (0, 0) : (playedLevel + 1, (playedLevel + 1) / 7);
        Assert.Equal(next, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(nextSub, game.Store.GetInt(LevelManager.SubConceptIndexKey));
    }

    [Theory]
    [InlineData("back key", 6, 7, 1)]
    [InlineData("window closed", 6, 7, 1)]
    [InlineData("back key", 34, 0, 0)]
    public void Quitting_OnTheWinScreen_KeepsTheWinAsNextLevelWould(string how, int level, int expectedLevel, int expectedSub)
    {
        // A single Hair segment keeps the run short: one pick of option 0 finishes the level.
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Hair), TestLevels.At(level), adsAllowed: false);
        game.PlayToFinish(0);
        game.StepUntil(() => Ui.completedLevelUi!.ActiveSelf, 20, "the win screen");
        int linesBefore = game.Lines.Count;

        // Both ways out have to store the win: the key goes through the game's input, the other
        // branch calls the runtime's quit directly.
        if (how == "back key")
        {
            game.PressKey(Key.Escape);
        }
        else
        {
            game.Runtime.Quit();
        }

        Assert.True(game.Runtime.QuitRequested);
        Assert.Equal(expectedLevel, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(expectedSub, game.Store.GetInt(LevelManager.SubConceptIndexKey));
        // Quitting stores the same values as nextLevel but without its log line.
        Assert.Equal(linesBefore, game.Lines.Count);

        // The host may ask again as the window goes; the win counts once.
        game.Runtime.Quit();
        Assert.Equal(expectedLevel, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
    }

    [Theory]
    [InlineData("lose screen")]
    [InlineData("during the walk")]
    [InlineData("win screen after Next level")]
    public void Quitting_AnywhereElse_KeepsTheLevelAsItIs(string where)
    {
        // The losing run has two segments, matching the two picks of option 2 it makes below; the
        // others need one at most.
        int[] items = where == "lose screen" ? [ItemCategory.Shoe, ItemCategory.Dress] : [ItemCategory.Hair];
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, items), TestLevels.At(3), adsAllowed: false);
        int expected = 3;
        if (where == "during the walk")
        {
            game.PlayUntilWalking();
        }
        else if (where == "lose screen")
        {
            game.PlayToFinish(2, 2);
            game.StepUntil(() => Ui.looseLevelUi!.ActiveSelf, 20, "the lose screen");
        }
        else
        {
            game.PlayToFinish(0);
            game.StepUntil(() => Ui.completedLevelUi!.ActiveSelf, 20, "the win screen");
            Ui.nextLevel();
            // Next level has already moved the progress from 3 to 4, so a quit that counted the
            // win again would leave 5.
            expected = 4;
        }

        game.PressKey(Key.Escape);

        Assert.True(game.Runtime.QuitRequested);
        Assert.Equal(expected, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
    }
}
