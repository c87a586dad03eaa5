/*
 * Plays a show's cues to the lighting and compares the levels it gives at chosen times. Most tests
 * pass the time with each cue, so no clock is needed; the last one goes through the event hub with
 * a clock of its own. Cues are given in rising time order, starting with the level load. Named
 * levels such as the menu's and the walk's are compared exactly, while poses and the verdict are
 * checked by how they relate to each other.
 */
using RunwayDuel.Desktop.Rendering.Lighting;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class ShowLightingTests
{
    private readonly ShowLighting _lights = new();

    [Fact]
    public void BeforeTheWalk_BothModelsStandInSoftSpots()
    {
        _lights.HearLevelLoaded(0.0);

        ShowLevels levels = _lights.LevelsAt(5.0);
        Assert.Equal(ShowLighting.Menu, levels);
        Assert.True(levels.PlayerSpot < ShowLighting.Walk.PlayerSpot);
    }

    [Fact]
    public void ACue_EasesInOverItsFadeAndThenHolds()
    {
        _lights.HearLevelLoaded(0.0);
        _lights.Hear(new WalkingChanged(true), 10.0);

        // At the moment of the cue nothing has moved yet, so the fade starts from the old level
        // without a jump.
        Assert.Equal(ShowLighting.Menu.PlayerSpot, _lights.LevelsAt(10.0).PlayerSpot, 4);
        float halfway = _lights.LevelsAt(10.0 + (ShowLighting.FadeSeconds / 2f)).PlayerSpot;
        // The 0.05 margins ask for a value clearly between the two levels without fixing the shape
        // of the easing.
        Assert.InRange(halfway, ShowLighting.Menu.PlayerSpot + 0.05f, ShowLighting.Walk.PlayerSpot - 0.05f);
        // Exact equality: once the fade is over the level must be the walk's own, with no rounding
        // left from the blend.
        Assert.Equal(ShowLighting.Walk, _lights.LevelsAt(10.0 + ShowLighting.FadeSeconds));
        Assert.Equal(ShowLighting.Walk, _lights.LevelsAt(60.0));
    }

    [Theory]
    [InlineData(Walker.Rival)]
    [InlineData(Walker.Player)]
    public void APose_DimsTheHallPutsThePosingModelInTheBrighterSpotAndBringsTheFlashes(Walker posing)
    {
        PlayUpTo(finishAt: 30.0);
        _lights.Hear(new ShowStarted(posing), 31.0);

        // Read two seconds after the pose begins, to give the fade time to work.
        ShowLevels levels = _lights.LevelsAt(33.0);
        float posingSpot = posing == Walker.Player ? levels.PlayerSpot : levels.RivalSpot;
        float otherSpot = posing == Walker.Player ? levels.RivalSpot : levels.PlayerSpot;
        // More than double: with the other spot at 0.4, this one must be above 0.8.
        Assert.True(posingSpot > otherSpot * 2f);
        Assert.True(levels.Hall < ShowLighting.Walk.Hall);
        Assert.True(levels.Rim > ShowLighting.Walk.Rim);
        Assert.True(levels.FlashesPerSecond > 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVerdict_IsTheBrightestMomentOfTheShowOnTheWinnerWithABurstOfFlashes(bool playerWins)
    {
        PlayUpTo(finishAt: 30.0);
        _lights.Hear(new ShowStarted(Walker.Rival), 30.0);
        _lights.Hear(new ShowStarted(Walker.Player), 35.0);
        // Taken before the verdict is heard, late in the player's pose, so it can stand for the
        // show before its peak.
        ShowLevels posing = _lights.LevelsAt(39.9);
        _lights.Hear(new VerdictGiven(playerWins, 6, 4), 40.0);

        ShowLevels burst = _lights.LevelsAt(40.5);
        // One second past the end of the burst, when the flashes must have dropped while the
        // winner's spot holds.
        ShowLevels after = _lights.LevelsAt(40.0 + ShowLighting.VerdictBurstSeconds + 1.0);
        float winner = playerWins ? after.PlayerSpot : after.RivalSpot;
        float loser = playerWins ? after.RivalSpot : after.PlayerSpot;
        // Beating the brighter of the two posing spots makes the test independent of who posed
        // last.
        Assert.True(winner > MathF.Max(posing.PlayerSpot, posing.RivalSpot));
        Assert.True(loser < winner / 3f);
        Assert.True(burst.FlashesPerSecond > posing.FlashesPerSecond);
        Assert.True(after.FlashesPerSecond < burst.FlashesPerSecond);
        Assert.True(after.Rim >= posing.Rim);
        Assert.True(after.Beams > posing.Beams && posing.Beams > ShowLighting.Walk.Beams, "the beams build to the verdict");
    }

    [Fact]
    public void ANewLevel_StartsAgainFromTheMenusLightsAtOnce()
    {
        PlayUpTo(finishAt: 30.0);
        _lights.Hear(new VerdictGiven(true, 6, 4), 40.0);
        _lights.HearLevelLoaded(45.0);

        // Asked at the same second as the load: unlike a cue, a new level does not fade in.
        Assert.Equal(ShowLighting.Menu, _lights.LevelsAt(45.0));
    }

    [Fact]
    public void Listen_FollowsTheGamesEventsOnItsClock()
    {
        var events = new EventHub();
        double now = 0.0;
        _lights.Listen(events, () => now);
        events.Publish(new LevelLoaded(0, "Gala"));
        // The lighting reads the clock when an event arrives, so the time is set first. The walk
        // then has 17 seconds, from 3 to 20, to finish its fade.
        now = 3.0;
        events.Publish(new WalkingChanged(true));
        now = 20.0;

        Assert.Equal(ShowLighting.Walk, _lights.LevelsAt(now));
    }

    /// <summary>
    /// Brings the lights to the end of the walk. The walk starts at 3, so the finish has to be
    /// later to keep the cues in order.
    /// </summary>
    private void PlayUpTo(double finishAt)
    {
        _lights.HearLevelLoaded(0.0);
        _lights.Hear(new WalkingChanged(true), 3.0);
        _lights.Hear(new WalkingChanged(false), finishAt);
    }
}
