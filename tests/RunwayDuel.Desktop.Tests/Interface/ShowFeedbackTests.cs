/*
 * Checks what ShowFeedback remembers from game events: the chosen option and its pop, the scores
 * and callouts, whose look is being scored, and the verdict. Events go through a real EventHub
 * that the constructor connects once, and the tests then read the state back. ShowFeedback stamps
 * events from the clock delegate, while ChosenPop and Callout take the time to judge as an
 * argument. A test therefore moves _now between events, but can query any moment without moving
 * it.
 */
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Interface;

/// <summary>The feedback the interface gives on picks and scores, heard from the game's events on a clock the test moves.</summary>
public class ShowFeedbackTests
{
    private static readonly SceneObject Panel = new("ChoicePanel");

    private readonly EventHub _events = new();
    private readonly ShowFeedback _feedback;
    private double _now = 100.0;

    public ShowFeedbackTests()
    {
        // The lambda reads the field at each call, so a later change to _now is what ShowFeedback
        // sees.
        _feedback = new ShowFeedback(() => _now);
        _feedback.Listen(_events);
    }

    [Fact]
    public void ChosenOption_PressedByKeyOrMouse_StaysMarkedUntilThePanelClosesAndALaterPressMovesIt()
    {
        _events.Publish(new PanelOpened(ItemCategory.Hair, Panel));
        Assert.Null(_feedback.ChosenOption);

        _events.Publish(new OptionPressed(1, ItemCategory.Hair));
        // The mark must outlast the short pop, so the clock moves 2.5 s before it is read.
        _now += 2.5;
        Assert.Equal(1, _feedback.ChosenOption);

        _events.Publish(new OptionPressed(0, ItemCategory.Hair));
        Assert.Equal(0, _feedback.ChosenOption);
        // The time belongs to the second press, 2.5 s after the first, so a new press also
        // restarts the pop.
        Assert.Equal(_now, _feedback.ChosenAt);

        _events.Publish(new PanelClosed());
        Assert.Null(_feedback.ChosenOption);
    }

    [Fact]
    public void ChosenOption_PanelOpeningAgainForTheNextSegment_StartsUnmarked()
    {
        _events.Publish(new PanelOpened(ItemCategory.Hair, Panel));
        _events.Publish(new OptionPressed(2, ItemCategory.Hair));

        // No PanelClosed comes between the two openings: the new opening alone must clear the old
        // mark.
        _events.Publish(new PanelOpened(ItemCategory.Shoe, Panel));

        Assert.Null(_feedback.ChosenOption);
    }

    [Theory]
    [InlineData(-0.05, false)]
    [InlineData(0.0, false)]
    [InlineData(0.5, true)]
    [InlineData(0.99, false)]
    [InlineData(1.0, false)]
    [InlineData(3.0, false)]
    public void ChosenPop_AroundAPress_SwellsOnlyWithinItsTimeAndMostHalfway(double share, bool swollen)
    {
        _events.Publish(new OptionPressed(1, ItemCategory.Hair));
        double pressed = _now;

        // The share is a fraction of PopSeconds: at 0.5 the scale peaks at 1 + PopGrowth, and at
        // or outside the ends it is back to 1. The row at -0.05 asks about a moment before the
        // press.
        float pop = _feedback.ChosenPop(pressed + (share * ShowFeedback.PopSeconds));

        if (swollen)
        {
            Assert.Equal(1f + ShowFeedback.PopGrowth, pop, 3);
        }
        else
        {
            // The small allowance is for the row at 0.99, where the swelling is almost but not
            // quite gone.
            Assert.InRange(pop, 1f, 1.005f);
        }
    }

    [Fact]
    public void Callouts_EachDashLine_SayWhatItDidBesideTheRightMeterForTheirTimeOnly()
    {
        _events.Publish(new PickScored(0, 2));
        _events.Publish(new RivalScored(ItemCategory.Shoe, 2));
        double left = _now;

        Assert.Equal(("+2", true), Text(Walker.Player, left));
        // Asked one second later, the rival's callout must still be showing, so CalloutSeconds has
        // to be longer than that.
        Assert.Equal(("+2", true), Text(Walker.Rival, left + 1.0));
        Assert.Null(_feedback.Callout(Walker.Player, left + ShowFeedback.CalloutSeconds + 0.01));

        // Five seconds must outlast CalloutSeconds, or the rival's "+2" would still be there and
        // the null check below would fail.
        _now += 5;
        _events.Publish(new PickMissed(2));
        Assert.Equal(("off theme", false), Text(Walker.Player, _now));
        Assert.Null(_feedback.Callout(Walker.Rival, _now));

        _now += 5;
        // An option of -1 stands for no choice made, which is worded differently from a wrong
        // choice such as option 2.
        _events.Publish(new PickMissed(-1));
        Assert.Equal(("no pick", false), Text(Walker.Player, _now));
        // The two misses left both scores at 2.
        Assert.Equal(2, _feedback.PlayerScore);
        Assert.Equal(2, _feedback.RivalScore);
    }

    [Fact]
    public void LevelLoaded_AfterAShow_ClearsScoresCalloutsMarksAndTheVerdict()
    {
        // These events fill each piece of state first, so the null and zero checks after loading
        // show a real reset.
        _events.Publish(new OptionPressed(1, ItemCategory.Hair));
        _events.Publish(new PickScored(1, 6));
        _events.Publish(new RivalScored(ItemCategory.Dress, 4));
        _events.Publish(new JudgesScoring(Walker.Player, 6));
        _events.Publish(new VerdictGiven(true, 6, 4));

        _events.Publish(new LevelLoaded(3, "Gala"));

        Assert.Null(_feedback.ChosenOption);
        Assert.Equal((0, 0), (_feedback.PlayerScore, _feedback.RivalScore));
        Assert.Null(_feedback.Callout(Walker.Player, _now));
        Assert.Null(_feedback.Scoring);
        Assert.Null(_feedback.Verdict);
    }

    [Fact]
    public void Scoring_EachPose_FollowsWhoseLookTheJudgesAreAboutToScore()
    {
        _events.Publish(new JudgesScoring(Walker.Rival, 4));
        Assert.Equal(Walker.Rival, _feedback.Scoring);

        _events.Publish(new JudgesScoring(Walker.Player, 2));
        Assert.Equal(Walker.Player, _feedback.Scoring);
    }

    /// <summary>
    /// Reduces a callout to its text and scored flag so both compare in one assert; null passes
    /// through when nothing shows.
    /// </summary>
    private (string, bool)? Text(Walker side, double at) =>
        _feedback.Callout(side, at) is { } callout ? (callout.Text, callout.Scored) : null;
}
