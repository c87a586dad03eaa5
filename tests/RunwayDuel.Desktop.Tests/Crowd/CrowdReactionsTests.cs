/*
 * Checks how game events drive the audience's mood over time. CrowdReactions is told of events
 * with their times and MoodAt then works out the mood for any moment asked, so a test can look
 * before, during and after a reaction without stepping through frames. Applause fades by itself,
 * while the rise at the verdict lasts until a level load clears it.
 */
using RunwayDuel.Desktop.Crowd;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Crowd;

public class CrowdReactionsTests
{
    private readonly CrowdReactions _crowd = new();

    [Fact]
    public void BeforeAnythingHappens_TheAudienceSitsStill()
    {
        _crowd.HearLevelLoaded();

        CrowdMood mood = _crowd.MoodAt(12.0);
        Assert.Equal((0f, 0f, 0f), (mood.Standing, mood.Clapping, mood.Phones));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheModelsSettingOffOrArriving_GetARoundOfApplauseThatDiesDown(bool walking)
    {
        _crowd.Hear(new WalkingChanged(walking), 10.0);

        // Asking for a moment before the event must give nothing, even though the event is already
        // known.
        Assert.Equal(0f, _crowd.MoodAt(9.9).Clapping);
        Assert.True(_crowd.MoodAt(10.0 + CrowdReactions.EaseSeconds).Clapping > 0.5f);
        Assert.Equal(0f, _crowd.MoodAt(10.0 + CrowdReactions.ApplauseSeconds + 0.1).Clapping);
    }

    [Fact]
    public void APickThatScores_IsApplaudedAndOneThatScoresNothingIsNot()
    {
        _crowd.Hear(new PickScored(0, 2), 20.0);
        float scored = _crowd.MoodAt(20.8).Clapping;
        // The two numbers are equal here and differ in the first pick, which is what separates no
        // score from a score. By 30.8 the first applause must have died down too, or it would show
        // in this reading.
        _crowd.Hear(new PickScored(2, 2), 30.0);
        float offTheme = _crowd.MoodAt(30.8).Clapping;

        Assert.True(scored > 0.3f);
        Assert.Equal(0f, offTheme);
    }

    [Fact]
    public void WhileTheModelsPose_PhonesGoUpAndSomeClap()
    {
        _crowd.Hear(new ShowStarted(Walker.Rival), 40.0);

        CrowdMood mood = _crowd.MoodAt(43.0);
        Assert.True(mood.Phones > 0.3f);
        Assert.True(mood.Clapping > 0f);
        Assert.Equal(0f, mood.Standing);
        // The last of the ten readings, taken at 48, must match the one at 43 in everything but
        // time: the posing mood holds steady. Seconds is copied over because the record's equality
        // counts it.
        Assert.Equal(mood, Moods(_crowd, 43.0, 48.0)[^1] with { Seconds = mood.Seconds });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTheVerdict_TheAudienceRisesCheeringAndStaysUpUntilTheNextLevel(bool playerWins)
    {
        _crowd.Hear(new ShowStarted(Walker.Rival), 40.0);
        _crowd.Hear(new ShowStarted(Walker.Player), 45.0);
        _crowd.Hear(new VerdictGiven(playerWins, 6, 2), 50.0);

        CrowdMood up = _crowd.MoodAt(52.0);
        Assert.True(up.Standing > 0.6f);
        Assert.True(up.Clapping > 0.6f);
        Assert.True(up.Phones < _crowd.MoodAt(49.0).Phones);
        // Twenty seconds after the verdict the share is still the same, so standing does not fade
        // as applause does.
        Assert.Equal(up.Standing, _crowd.MoodAt(70.0).Standing);

        _crowd.HearLevelLoaded();
        Assert.Equal(0f, _crowd.MoodAt(71.0).Standing);
    }

    [Fact]
    public void Listen_FollowsTheGamesEventsOnItsClock()
    {
        var events = new EventHub();
        // The lambda captures the variable, so changing it later moves the clock that is read when
        // an event arrives.
        double now = 0.0;
        _crowd.Listen(events, () => now);
        now = 5.0;
        events.Publish(new VerdictGiven(true, 4, 2));

        Assert.True(_crowd.MoodAt(6.0).Standing > 0.6f);
        events.Publish(new LevelLoaded(1, "Sport"));
        Assert.Equal(0f, _crowd.MoodAt(7.0).Standing);
    }

    /// <summary>
    /// Dividing by 9 spreads ten readings over the span with both ends included.
    /// </summary>
    private static CrowdMood[] Moods(CrowdReactions crowd, double from, double to) =>
        [.. Enumerable.Range(0, 10).Select(i => crowd.MoodAt(from + ((to - from) * i / 9.0)))];
}
