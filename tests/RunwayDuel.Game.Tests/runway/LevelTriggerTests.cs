/*
 * Checks what happens when the models cross the runway's volumes: segment starts, dash lines and
 * the finish. The order of effects inside a single frame matters, so the tests hook LineWritten
 * and read the game's state at the moment a line is logged, which a look after the step could not
 * show. Trace uses the same hook to turn a whole level into a list of lines with scores. That list
 * must come out the same at a low frame rate or with one huge frame.
 */
using System.Globalization;
using RunwayDuel.Engine.Animation;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Runway;

public class LevelTriggerTests
{
    /// <summary>
    /// The category number follows this text directly, and Trace cuts the text off to parse it, so
    /// it must match the log to the letter.
    /// </summary>
    private const string SegmentLine = "Yooooooo Change Cloth item index is :";
    private const string FinishLine = "yoooo finish ";
    private const string PlayerScoredLine = "Update Player Feedback Ui";

    [Fact]
    public void SegmentStart_Entered_LogsThenDressesTheOpponentThenOpensThePanelForItsCategory()
    {
        int[] items = [ItemCategory.Hair, ItemCategory.Shoe, ItemCategory.Dress];
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, items));
        var seen = new List<(string Line, int OpponentCategory, bool PanelShown, int PanelCategory)>();
        // Notes the rival's category and the panel's state as each line is written. The −1 stands
        // for a panel without options, so it matches no category.
        game.LineWritten += line => seen.Add((line, OpponentOutfits.selectedItem, game.PanelShown, game.Panel.optionC.FirstOrDefault()?.currentIndex ?? -1));
        game.PlayUntilWalking();

        int previous = OpponentOutfits.selectedItem;
        foreach (int category in items)
        {
            string entry = SegmentLine + category.ToString(CultureInfo.InvariantCulture);
            // Emptied for each segment, so that the searches below cannot find a line from an
            // earlier one.
            seen.Clear();
            game.StepUntilHeard<PanelOpened>(10, e => e.Category == category);

            (string _, int atEntry, bool shownAtEntry, int panelAtEntry) = seen.First(s => s.Line == entry);
            Assert.Equal(previous, atEntry);
            // Fails only if the panel is both shown and already on the new category; a panel
            // showing the previous one would pass.
            Assert.False(shownAtEntry && panelAtEntry == category);

            // The opponent's dressing logs its choice: by then it has the category, the panel not yet.
            (string _, int whileDressing, bool shownWhileDressing, int panelWhileDressing) = seen.First(s => s.Line.StartsWith("Changing Gala", StringComparison.Ordinal));
            Assert.Equal(category, whileDressing);
            Assert.False(shownWhileDressing && panelWhileDressing == category);

            Assert.True(game.PanelShown);
            Assert.All(game.Panel.optionC, o => Assert.Equal(category, o.currentIndex));
            // The fill runs down by a third per second, so at most one frame of it may be gone,
            // which leaves about 0.994 at 60 frames per second.
            Assert.InRange(game.Panel.fillTimeSprite!.FillAmount, 1f - (Frame / 3f) - 1e-6f, 1f);
            previous = category;
        }
    }

    [Fact]
    public void DashLine_Left_ScoresThePlayerBeforeTheOpponent()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Shoe, ItemCategory.Dress));
        var opponentScoreWhenPlayerScored = new List<int>();
        game.LineWritten += line =>
        {
            if (line == PlayerScoredLine)
            {
                // Reads the rival's score in the middle of the dash line's work, at the moment the
                // player's points are logged.
                opponentScoreWhenPlayerScored.Add(OpponentOutfits.outfitScore);
            }
        };
        game.PlayUntilWalking();

        for (int segment = 0; segment < 2; segment++)
        {
            game.StepUntil(() => game.PanelShown, 10, "the panel");
            // A scoring pick is needed in each segment, because without one the player's line is
            // not logged and the wait below would run out.
            game.PressOption(0);
            game.StepUntil(() => opponentScoreWhenPlayerScored.Count == segment + 1, 10, "the dash line");
            // At the second dash line the rival must still have 2 when the player scores, and 4
            // afterwards. Had the rival gone first, the recorded value would already be 4.
            Assert.Equal(2 * segment, opponentScoreWhenPlayerScored[segment]);
            Assert.Equal(2 * (segment + 1), OpponentOutfits.outfitScore);
            Assert.Equal(2 * (segment + 1), PlayerOutfits.outfitScoreVal);
        }
    }

    [Fact]
    public void Finish_FirstContact_DestroysTheVolumeStopsBothModelsAndStartsTheFinale()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Beach, ItemCategory.Hair));
        bool finishGoneWhenLogged = false;
        bool walkingWhenLogged = true;
        game.LineWritten += line =>
        {
            if (line == FinishLine)
            {
                // Together the two flags fix the order: the volume's destruction is requested
                // first, then the line is logged, and only then does the walk stop.
                finishGoneWhenLogged = game.Find("FinishVolume").IsDestroyRequested;
                walkingWhenLogged = Character.canWalk;
            }
        };
        Animator opponentAnimator = Opponent.GetComponent<Animator>()!;
        game.PlayUntilWalking();

        game.StepUntil(() => game.AtFinish, 30, "the finish");

        Assert.True(finishGoneWhenLogged);
        Assert.True(walkingWhenLogged);
        Assert.False(Character.canWalk);
        Assert.Null(game.Runtime.Scene.FindByName("FinishVolume"));
        Assert.Equal(1, opponentAnimator.TriggerCount(AnimationParameters.Grading));
        // Runs 300 more frames to show that the finish does not fire a second time.
        game.Step(300);
        Assert.Single(game.Lines, FinishLine);
    }

    /// <summary>
    /// Trace compares these names as strings, so a rename has to be made in both places. A name it
    /// does not know runs at the normal frame rate.
    /// </summary>
    public static TheoryData<string> Pacings => ["5 fps", "one huge frame while walking", "one huge frame while closing in"];

    [Theory]
    [MemberData(nameof(Pacings))]
    public void Level_LowFrameRate_MissesNoVolumeAndKeepsTheOrderOfSixtyFramesPerSecond(string pacing)
    {
        Cards[] levels = TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Hair, ItemCategory.Shoe);
        // The reference run is played at the normal frame rate, and the other pacing is measured
        // against it line by line.
        List<string> expected = Trace(levels, "60 fps");
        Assert.Equal(4, expected.Count(l => l.StartsWith(PlayerScoredLine, StringComparison.Ordinal)));
        // The player scores at all four dash lines, giving 8; the rival scores for Shoe, Dress and
        // Shoe but not for Hair, giving 6.
        Assert.Contains("Yooo Player Win @8:6", expected);

        Assert.Equal(expected, Trace(levels, pacing));
    }

    /// <summary>
    /// The level's lines up to the verdict, each with both scores when it was written. The player
    /// picks option 0 the moment each segment is entered, so that every dash line leaves a line.
    /// </summary>
    private static List<string> Trace(Cards[] levels, string pacing)
    {
        using var game = new GameHarness(levels, adsAllowed: false);
        var trace = new List<string>();
        game.LineWritten += line =>
        {
            // This line is left out, so how often and where it comes may differ between pacings.
            if (line == "Reached Remaining Distance")
            {
                return;
            }

            // Added before the pick below, because changeOutfit logs lines of its own that come
            // back through this handler and must follow the segment's line.
            trace.Add($"{line} @{PlayerOutfits.outfitScoreVal}:{OpponentOutfits.outfitScore}");
            if (line.StartsWith(SegmentLine, StringComparison.Ordinal))
            {
                // The pick is made inside the handler rather than in a panel, since one huge frame
                // can cross several segments and leaves no moment between steps for a press.
                PlayerOutfits.changeOutfit(0, int.Parse(line[SegmentLine.Length..], CultureInfo.InvariantCulture));
            }
        };
        game.FrameTime = pacing == "5 fps" ? 0.2f : Frame;
        game.Step();
        game.PressPlay();
        switch (pacing)
        {
            case "one huge frame while walking":
                game.StepUntil(() => Character.canWalk, 10, "the walk");
                // Passes 40 seconds to the runtime as a single frame. FrameTime is untouched, so
                // the steps that follow are of normal length again.
                game.Runtime.Step(40f);
                break;
            case "one huge frame while closing in":
                // Ten normal frames after Play, without waiting for the walk, so the huge frame
                // starts before the walk does and has to carry the level through it.
                game.Step(10);
                game.Runtime.Step(40f);
                break;
        }

        game.StepUntil(() => Ui.completedLevelUi!.ActiveSelf || Ui.looseLevelUi!.ActiveSelf, 120, "the verdict");
        return trace;
    }
}
