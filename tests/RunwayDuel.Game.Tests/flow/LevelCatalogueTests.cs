/*
 * Checks which level record the game serves for a stored level index, and that labels, sprites and
 * the scene's set-up use that same record. The tests start a harness on the shipped levels, with
 * or without stored keys, and compare its answers with the records by reference where they can.
 */
using System.Globalization;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Flow;

public class LevelCatalogueTests
{
    private const string SignLine = "Enabled pLACK child : ";

    [Fact]
    public void Catalogue_NoStoredKeys_ServesRecordZeroAndBothConceptLabelsShowIt()
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels);
        game.Step();

        Assert.Equal(0, Levels.getCurrentLevelIndex());
        Assert.Same(levels[0], Levels.getCurrentLevelData());
        Assert.Equal(levels[0].concepttemName, ConceptLabel(game, "MainMenu"));

        game.PlayUntilWalking();
        Assert.True(Ui.conceptLevelUi!.ActiveSelf);
        // The label is read one frame after its screen has come up.
        game.Step();
        Assert.Equal(levels[0].concepttemName, ConceptLabel(game, "ConceptScreen"));
    }

    [Fact]
    public void LevelSprite_KnownAndUnknownCategories_GivesTheRecordsArrayOrAFreshEmptySlot()
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels);
        game.Step();

        Assert.Same(levels[0].glovesItemsAvatar, Levels.getCurrentLevelSprite(ItemCategory.Gloves));
        // A known category gives the record's own array on each call, not a copy. An unknown one
        // gives a new array with a single null, so a change to one result can't show up in the
        // next.
        Assert.Same(Levels.getCurrentLevelSprite(ItemCategory.Gloves), Levels.getCurrentLevelSprite(ItemCategory.Gloves));
        foreach (int unknown in new[] { 8, -1 })
        {
            Sprite?[] first = Levels.getCurrentLevelSprite(unknown);
            Sprite?[] second = Levels.getCurrentLevelSprite(unknown);
            Assert.Equal(new Sprite?[] { null }, first);
            Assert.Equal(new Sprite?[] { null }, second);
            Assert.NotSame(first, second);
        }
    }

    /// <summary>
    /// Records run from 0 to 34, so 35 is the first index past the end and -1 the last before the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(99)]
    [InlineData(-1)]
    public void Catalogue_StoredLevelOutsideTheRecords_FallsBackToRecordZeroEverywhere(int stored)
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels, TestLevels.At(stored, 0));
        game.Step();

        Assert.Same(levels[0], Levels.getCurrentLevelData());
        Assert.Equal(levels[0].concepttemName, Levels.getConceptName());
        Assert.Same(levels[0].hairItemsAvatar, Levels.getCurrentLevelSprite(ItemCategory.Hair));
        // The scene writes one line per segment as it is laid out. Comparing them in order proves
        // that the runway, too, was built from record 0.
        Assert.Equal(levels[0].items.Select(c => SignLine + c.ToString(CultureInfo.InvariantCulture)), game.Lines.Where(l => l.StartsWith(SignLine, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Fails with a null reference if the screen has no Concept child or that child has no label.
    /// </summary>
    private static string ConceptLabel(GameHarness game, string screen) =>
        game.Find(screen).FindChild("Concept")!.GetComponent<UiLabel>()!.Text;
}
