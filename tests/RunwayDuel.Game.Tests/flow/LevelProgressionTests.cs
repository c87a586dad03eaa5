/*
 * Covers how Ui.nextLevel moves the stored progress on. One test starts from chosen level and
 * sub-concept values and checks a single advance, including the scene reload; the other begins
 * with no stored keys and walks all 35 levels until the store is back at the start.
 */
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;
using EngineScene = RunwayDuel.Engine.Core.Scene;

namespace RunwayDuel.Game.Tests.Flow;

public class LevelProgressionTests
{
    /// <summary>
    /// The sub-concept is raised from its stored value when the new level opens a block of seven,
    /// not worked out from the level: 6 with 3 becomes 7 with 4, although 7 / 7 is 1. Passing the
    /// last level resets both values, while -1 moves to 0 and keeps its sub-concept.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 6, 0)]
    [InlineData(6, 0, 7, 1)]
    [InlineData(6, 3, 7, 4)]
    [InlineData(27, 3, 28, 4)]
    [InlineData(33, 4, 34, 4)]
    [InlineData(34, 4, 0, 0)]
    [InlineData(40, 2, 0, 0)]
    [InlineData(-1, 2, 0, 2)]
    public void NextLevel_FromStoredLevel_WritesTheFollowingLevelAndSubConceptAndReloads(int level, int sub, int expectedLevel, int expectedSub)
    {
        // Rows off the progression (a sub-concept ahead of its level, a level outside the catalogue)
        // check the advance itself, so they skip the mending a fresh start would do.
        using var game = new GameHarness(TestLevels.Shipped, TestLevels.At(level, sub), repairSave: false);
        game.Step();
        EngineScene before = game.Runtime.Scene;

        Ui.nextLevel();

        Assert.Equal("nEXT lEVEV", game.Lines.SkipWhile(l => l != "nEXT lEVEV").FirstOrDefault());
        Assert.Equal(expectedLevel, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(expectedSub, game.Store.GetInt(LevelManager.SubConceptIndexKey));
        Assert.NotSame(before, game.Runtime.Scene);
        Assert.Equal(expectedLevel, Levels.getCurrentLevelIndex());
    }

    [Fact]
    public void NextLevel_ThirtyFiveTimesFromNoKeys_WalksEveryBlockWithItsItemSetAndWrapsToTheStart()
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels);
        game.Step();
        var seen = new List<(int Level, int Sub)>();
        for (int i = 0; i < 35; i++)
        {
            // Noted before the advance, so the first entry also shows that absent keys read as
            // level 0, sub-concept 0.
            seen.Add((game.Store.GetInt(LevelManager.CurrentLevelIndexKey), game.Store.GetInt(LevelManager.SubConceptIndexKey)));
            Assert.Same(levels[seen[^1].Level], Levels.getCurrentLevelData());
            Ui.nextLevel();
            game.Step();
        }

        // Tuples compare by value, so each step must match its level and block, such as (13, 1)
        // and then (14, 2).
        Assert.Equal(Enumerable.Range(0, 35).Select(l => (l, l / 7)), seen);
        Assert.Equal(0, game.Store.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(0, game.Store.GetInt(LevelManager.SubConceptIndexKey));
        Assert.Equal(35, game.Lines.Count(l => l == "nEXT lEVEV"));
    }
}
